using System.Numerics;
using Engine.Core;

namespace Engine.Bench;

/// <summary>
/// The floor under the crowd's frame: the same number of transforms, in the same tree as the
/// crowd's balls (each with two children), placed where the formation puts them and their world
/// matrix read once, as anything that draws or tests them must. No components, no systems.
/// </summary>
public sealed class PlacementLoop
{
    private readonly List<Transform> _balls = new();
    private Vector3 _head;

    public PlacementLoop(int ballCount)
    {
        var world = new World();
        var player = world.CreateObject("player");
        for (int i = 0; i < ballCount; i++)
        {
            var ball = world.CreateObject("ball", player.Transform);
            world.CreateObject("Mesh", ball.Transform);
            world.CreateObject("Trail", ball.Transform).SetActive(false);
            _balls.Add(ball.Transform);
        }
    }

    public float Frame()
    {
        _head += new Vector3(0f, 0f, HeadSteering.Speed * CrowdRun.FrameSeconds);
        _balls[0].Position = _head;
        RowFormation.Place(_balls, _head);
        float sum = 0f;
        foreach (var ball in _balls) sum += ball.LocalToWorldMatrix.M43;
        return sum;
    }
}

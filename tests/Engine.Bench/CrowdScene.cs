using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Bench;

/// <summary>
/// A crowd of kinematic trigger balls in a pyramid behind its head, running along a track of
/// listening trigger gates. The balls are moved by their transforms, as the formation does.
/// </summary>
public sealed class CrowdScene
{
    private const float Speed = 8f;
    private readonly List<Transform> _balls = new();
    private readonly List<GateCounter> _gates = new();
    private readonly Transform _crowd;

    public CrowdScene(int ballCount, int gateCount, bool allPairs, bool gatesListen = true)
    {
        World = new World();
        World.Physics.UseAllPairs = allPairs;
        for (int g = 0; g < gateCount; g++)
        {
            var gate = World.CreateObject($"gate{g}");
            gate.Transform.Position = new Vector3(0f, 1f, 10f + g * 8f);
            var box = gate.AddComponent<BoxCollider>();
            box.Size = new Vector3(5f, 2f, 0.5f);
            box.IsTrigger = true;
            if (gatesListen) _gates.Add(gate.AddComponent<GateCounter>());
        }

        _crowd = World.CreateObject("crowd").Transform;
        int row = 0, placed = 0;
        while (placed < ballCount)
        {
            int inRow = Math.Min(row + 1, ballCount - placed);
            for (int i = 0; i < inRow; i++, placed++)
            {
                var ball = World.CreateObject($"ball{placed}", _crowd);
                ball.Transform.LocalPosition = new Vector3((i - row / 2f) * 0.45f, 0.5f, -row * 0.45f);
                ball.AddComponent<Rigidbody>().IsKinematic = true;
                ball.AddComponent<SphereCollider>().IsTrigger = true;
                _balls.Add(ball.Transform);
            }
            row++;
        }
    }

    public World World { get; }

    public int Heard => _gates.Sum(g => g.Entries + g.Exits);

    public IReadOnlyList<Transform> Balls => _balls;

    /// <summary>The crowd runs on and sways; each ball jiggles a little in its slot.</summary>
    public void Move(int step)
    {
        _crowd.Position += new Vector3(0f, 0f, Speed * World.TickSeconds);
        float sway = MathF.Sin(step * 0.05f) * 0.02f;
        foreach (var ball in _balls) ball.LocalPosition += new Vector3(sway, 0f, 0f);
    }
}

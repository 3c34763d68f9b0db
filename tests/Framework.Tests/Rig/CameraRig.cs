using System.Numerics;
using Engine.Core;
using Kolvari.Data;
using Kolvari.Gameplay.Rig;

namespace Framework.Tests.Rig;

/// <summary>A rig root with the camera on a child, and a target ball, in a fresh world.</summary>
public sealed class CameraRig
{
    public CameraRig()
    {
        World = new World();
        World.RegisterScene("Rig", w =>
        {
            var root = w.CreateObject("Camera Rig");
            Script = root.AddComponent<CameraScript>();
            Camera = w.CreateObject("Main Camera", root.Transform).AddComponent<Engine.Rendering.Camera>();
            Target = w.CreateObject("Ball").Transform;
        });
        World.LoadSceneNow("Rig");
        World.Tick(0.02f);
    }

    public World World { get; }
    public CameraScript Script { get; private set; } = null!;
    public Engine.Rendering.Camera Camera { get; private set; } = null!;
    public Transform Target { get; private set; } = null!;
    public Transform Root => Script.Transform;

    public void Frames(int count, float seconds = 0.02f)
    {
        for (int i = 0; i < count; i++) World.Tick(seconds);
    }

    public Transform AddFitPoint(Vector3 position)
    {
        var point = World.CreateObject("Fit Point").Transform;
        point.Position = position;
        Script.fitTransforms.Add(point);
        return point;
    }

    /// <summary>Sets the state and runs the frame that settles a state without animation.</summary>
    public void Settle(CameraStateData state)
    {
        Script.CameraState = state;
        World.Tick(0.02f);
        Assert.True(Script.IsStateSettled);
    }
}

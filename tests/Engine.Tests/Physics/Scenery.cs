using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The few props the physics and navigation tests are built from.</summary>
public static class Scenery
{
    public const float Step = World.TickSeconds;

    /// <summary>A solid slab whose top face is at y = 0: x from -5 to 5, z from 0 to 100.</summary>
    public static BoxCollider Track(World world, Transform? parent = null, string name = "track", float thickness = 1f)
    {
        var track = world.CreateObject(name, parent);
        track.Transform.Position = new Vector3(0f, -thickness / 2f, 50f);
        var box = track.AddComponent<BoxCollider>();
        box.Size = new Vector3(10f, thickness, 100f);
        return box;
    }

    /// <summary>A crowd ball: a trigger sphere of radius 0.5 on a kinematic body.</summary>
    public static SphereCollider Ball(World world, Vector3 position, string name = "ball", bool kinematic = true)
    {
        var ball = world.CreateObject(name);
        ball.Tag = "Ball";
        ball.Transform.Position = position;
        var body = ball.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.IsTrigger = kinematic;
        return sphere;
    }

    /// <summary>A listening trigger gate across the track, <paramref name="depth"/> deep along z.</summary>
    public static TriggerJournal Gate(World world, float z, float depth = 1f, string name = "gate")
    {
        var gate = world.CreateObject(name);
        gate.Transform.Position = new Vector3(0f, 1f, z);
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(10f, 2f, depth);
        box.IsTrigger = true;
        return gate.AddComponent<TriggerJournal>();
    }

    public static void Steps(World world, int count)
    {
        for (int i = 0; i < count; i++) world.Tick(Step);
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathx;
using Engine.Navigation;
using Engine.Physics;

namespace Framework.Tests.Controls;

/// <summary>
/// A floor with a navigation mesh on its top face (y = 0, x from −5 to 5, z from 0 to 100), a
/// scripted finger and frames of one tick each.
/// </summary>
public sealed class ControlScene
{
    public const float Frame = World.TickSeconds;

    private ControlScene()
    {
        World = new World();
        Pointer = new ScriptedPointer(World, Frame);
        var level = World.CreateObject("Level");
        var floor = World.CreateObject("Floor", level.Transform);
        floor.Transform.Position = new Vector3(0f, -0.5f, 50f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 100f);
        level.AddComponent<NavMeshSurface>().BuildNavMesh();
    }

    public World World { get; }
    public ScriptedPointer Pointer { get; }

    public static ControlScene Build() => new();

    /// <summary>A controller of type <typeparamref name="T"/> on a new object at <paramref name="position"/>, after <paramref name="prepare"/> added what it drives.</summary>
    public T Controlled<T>(Vector3 position, Action<SceneObject> prepare, Action<T>? author = null) where T : Component, new()
    {
        T? controller = null;
        World.Instantiate(new Template("Controlled", root =>
        {
            prepare(root);
            controller = root.AddComponent<T>();
            author?.Invoke(controller);
        }), position, Quaternion.Identity);
        World.Tick(Frame);
        return controller!;
    }

    public static void WithAgent(SceneObject obj) => obj.AddComponent<NavMeshAgent>();

    /// <summary>Signed heading in degrees about the vertical axis, right of forward positive.</summary>
    public static float Yaw(Transform transform) => Euler.DeltaAngle(0f, Euler.FromQuaternion(transform.Rotation).Y);

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

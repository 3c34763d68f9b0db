using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Navigation;
using Engine.Rendering;
using Kolvari.Helpers;

namespace Pelloran.Playgrounds;

/// <summary>
/// A simple character for the controllers to drive: a body, a head and a visor in front, so
/// which way it faces can be seen. Its object stands at its feet on a navigation agent.
/// </summary>
public static class Figure
{
    public const float Height = 1.6f;

    private static readonly Color VisorColor = new(0.15f, 0.17f, 0.22f);

    public static SceneObject Build(World world, string name, Vector3 feet, Color color, float speed)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = feet;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        Shapes.Box(root, "Body", new Vector3(0f, 0.55f, 0f), new Vector3(0.7f, 1.1f, 0.45f), color);
        Shapes.Solid(root, "Head", Meshes.Sphere(), new Vector3(0f, 1.3f, 0f), new Vector3(0.55f), color);
        Shapes.Box(root, "Visor", new Vector3(0f, 1.33f, 0.25f), new Vector3(0.42f, 0.14f, 0.12f), VisorColor);
        return root;
    }
}

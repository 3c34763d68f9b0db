using System.Numerics;
using Engine.Core;

namespace Framework.Tests;

/// <summary>Builds objects the way a scene does: authored values are in place before any creation hook runs.</summary>
public static class Authoring
{
    public static T Authored<T>(this World world, string name, Action<T> author, Vector3 position = default) where T : Component, new()
    {
        T? component = null;
        var template = new Template(name, root =>
        {
            component = root.AddComponent<T>();
            author(component);
        });
        world.Instantiate(template, position, Quaternion.Identity);
        return component!;
    }

    /// <summary>Scaled seconds of play in frames of a tick.</summary>
    public static void Play(this World world, double seconds)
    {
        int frames = (int)Math.Round(seconds / World.TickSeconds);
        for (int i = 0; i < frames; i++) world.Tick(World.TickSeconds);
    }
}

using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Physics;

namespace Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, so the world only calls those.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    PhysicsStep = 4,
    Trigger = 8,
}

internal static class HookMaskExtensions
{
    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask Of([DynamicallyAccessedMembers(Component.Hooked)] Type type)
    {
        if (Cache.TryGetValue(type, out var known)) return known;
        return Cache[type] = Compute(type);
    }

    private static HookMask Compute([DynamicallyAccessedMembers(Component.Hooked)] Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, "OnFrame", [])) mask |= HookMask.Frame;
        if (Overrides(type, "OnLateFrame", [])) mask |= HookMask.LateFrame;
        if (Overrides(type, "OnPhysicsStep", [])) mask |= HookMask.PhysicsStep;
        if (Overrides(type, "OnTriggerEntry", [typeof(Collider)]) || Overrides(type, "OnTriggerExit", [typeof(Collider)]))
            mask |= HookMask.Trigger;
        return mask;
    }

    // Looked up by name and parameters, not picked from every method of the type: reflection is slow in an
    // ahead-of-time compiled game, and every component type of a scene is looked at while it is built.
    private static bool Overrides([DynamicallyAccessedMembers(Component.Hooked)] Type type, string name, Type[] parameters)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var method = type.GetMethod(name, flags, parameters);
        return method is not null && method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component);
    }
}

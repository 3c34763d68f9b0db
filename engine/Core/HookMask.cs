using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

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

    // One look at the type's methods, not one per hook: reflection is slow in an ahead-of-time compiled game, and
    // every component type of a scene is looked at while it is built.
    private static HookMask Compute([DynamicallyAccessedMembers(Component.Hooked)] Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var mask = HookMask.None;
        foreach (var method in type.GetMethods(flags))
        {
            var hook = method.Name switch
            {
                "OnFrame" => HookMask.Frame,
                "OnLateFrame" => HookMask.LateFrame,
                "OnPhysicsStep" => HookMask.PhysicsStep,
                "OnTriggerEntry" or "OnTriggerExit" => HookMask.Trigger,
                _ => HookMask.None,
            };
            // An override, not the hook itself nor a method that only shares its name.
            if (hook != HookMask.None && method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component))
                mask |= hook;
        }
        return mask;
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>
/// Component types looked at ahead of their first use. Which hooks a type overrides and its execution order are
/// read by reflection once per type, which is slow in an ahead-of-time compiled game, and a scene meets dozens of
/// types at once: other threads can read them while the content is read.
/// </summary>
public static class ComponentTypes
{
    /// <summary>Reads now what the world needs of <typeparamref name="T"/>, so the first one added finds it known. Any thread may call it.</summary>
    public static void Prepare<[DynamicallyAccessedMembers(Component.Hooked)] T>() where T : Component
    {
        HookMaskExtensions.Of(typeof(T));
        ExecutionOrderAttribute.Of(typeof(T));
    }
}

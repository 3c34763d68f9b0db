using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Where a component type's per-frame hooks (physics-step, frame, late-frame) run among the others:
/// lower first, ties in creation order. Types without it are 0. For an order that matters, such as
/// one component moving what another then reads in the same phase, so it does not rest on the order
/// the components happen to be created in.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    private static readonly ConcurrentDictionary<Type, int> Declared = new();

    public int Order { get; } = order;

    internal static int Of(Type type) =>
        Declared.GetOrAdd(type, static t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0);
}

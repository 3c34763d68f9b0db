using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>
/// The one existence test: a reference counts as missing when it is unset or its object has
/// been destroyed. Every optional reference is checked with <c>x.Exists()</c>.
/// </summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool Exists([NotNullWhen(true)] this Component? component) =>
        component is not null && !component.IsDestroyed;

    public static bool Exists([NotNullWhen(true)] this Transform? transform) =>
        transform is not null && !transform.Object.IsDestroyed;
}

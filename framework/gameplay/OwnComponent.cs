using Engine.Core;

namespace Kolvari.Gameplay;

/// <summary>Components a framework component cannot work without, looked up on its own object.</summary>
internal static class OwnComponent
{
    public static T Require<T>(Component owner) where T : class =>
        owner.GetComponent<T>()
        ?? throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.Object.Name}' needs a {typeof(T).Name} on the same object.");
}

using Engine.Core;

namespace Kolvari.Gameplay.WorldObjects;

/// <summary>The authored template a component copies from, and the component each copy must carry.</summary>
internal static class TemplateCopy
{
    public static Template Require(Template? template, Component owner, string field) =>
        template ?? throw new InvalidOperationException($"{owner.Object.Name}: {field} is not set.");

    public static T ComponentOf<T>(SceneObject copy, Template template, Component owner, string field) where T : class =>
        copy.GetComponent<T>()
        ?? throw new InvalidOperationException($"{owner.Object.Name}: the template '{template.Name}' of {field} carries no {typeof(T).Name}.");
}

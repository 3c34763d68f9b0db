using System.Collections;

namespace Engine.Config;

/// <summary>A text that must hold more than white space, or a list or dictionary that must hold at least one item.</summary>
public sealed class NotEmptyAttribute : FieldRuleAttribute
{
    internal override IEnumerable<(string Part, string Problem)> Broken(object value) => value switch
    {
        string text => string.IsNullOrWhiteSpace(text) ? [("", "must not be empty")] : [],
        ICollection items => items.Count == 0 ? [("", "must hold at least one item")] : [],
        _ => throw new InvalidOperationException($"[NotEmpty] cannot guard a value of type {value.GetType().Name}."),
    };
}

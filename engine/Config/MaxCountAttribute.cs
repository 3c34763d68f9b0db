using System.Collections;

namespace Engine.Config;

/// <summary>The most items a list or dictionary may hold, or the most characters of a text.</summary>
public sealed class MaxCountAttribute(int maximum) : FieldRuleAttribute
{
    public int Maximum { get; } = maximum;

    internal override IEnumerable<(string Part, string Problem)> Broken(object value) => value switch
    {
        string text => text.Length > Maximum ? [("", $"must be at most {Maximum} characters long, not {text.Length}")] : [],
        ICollection items => items.Count > Maximum ? [("", $"must hold at most {Maximum} items, not {items.Count}")] : [],
        _ => throw new InvalidOperationException($"[MaxCount] cannot guard a value of type {value.GetType().Name}."),
    };
}

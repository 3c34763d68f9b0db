/*
 * Limits the size of a text or collection by yielding one problem when the count exceeds the
 * maximum, and none when it is equal or lower.
 */
using System.Collections;

namespace Engine.Config;

/// <summary>The most items a list or dictionary may hold, or the most characters of a text.</summary>
public sealed class MaxCountAttribute(int maximum) : FieldRuleAttribute
{
    public int Maximum { get; } = maximum;

    internal override IEnumerable<(string Part, string Problem)> Broken(object value)
    {
        switch (value)
        {
            // Length counts UTF-16 units, so a surrogate pair uses two of the allowance.
            case string text when text.Length > Maximum:
                yield return ("", $"must be at most {Maximum} characters long, not {text.Length}");
                break;
            case ICollection items when items.Count > Maximum:
                yield return ("", $"must hold at most {Maximum} items, not {items.Count}");
                break;
            // Values within the limit stop here, so only an uncountable type reaches the throw.
            case string or ICollection:
                break;
            default:
                throw new InvalidOperationException($"[MaxCount] cannot guard a value of type {value.GetType().Name}.");
        }
    }
}

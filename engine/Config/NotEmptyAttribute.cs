using System.Collections;

namespace Engine.Config;

/// <summary>A text that must hold more than white space, or a list or dictionary that must hold at least one item.</summary>
public sealed class NotEmptyAttribute : FieldRuleAttribute
{
    internal override IEnumerable<(string Part, string Problem)> Broken(object value)
    {
        switch (value)
        {
            case string text when string.IsNullOrWhiteSpace(text):
                yield return ("", "must not be empty");
                break;
            case ICollection { Count: 0 }:
                yield return ("", "must hold at least one item");
                break;
            case string or ICollection:
                break;
            default:
                throw new InvalidOperationException($"[NotEmpty] cannot guard a value of type {value.GetType().Name}.");
        }
    }
}

using System.Globalization;
using System.Numerics;

namespace Engine.Config;

/// <summary>A rule every number of a value must keep: an int, a float, a double, or each axis of a vector on its own.</summary>
public abstract class NumberRuleAttribute : FieldRuleAttribute
{
    // Every number of every file passes its rules, and most keep them: nothing is made for a value that keeps them,
    // not even the text of its number.
    internal sealed override IEnumerable<(string Part, string Problem)> Broken(object value) => value switch
    {
        int i => Keeps(i) ? [] : [("", Problem(Show(i)))],
        float f => Keeps(f) ? [] : [Axis("", f)],
        double d => Keeps(d) ? [] : [("", Problem(Show(d)))],
        Vector2 v => Keeps(v.X) && Keeps(v.Y) ? [] : BrokenAxes([(".x", v.X), (".y", v.Y)]),
        Vector3 v => Keeps(v.X) && Keeps(v.Y) && Keeps(v.Z) ? [] : BrokenAxes([(".x", v.X), (".y", v.Y), (".z", v.Z)]),
        _ => throw new InvalidOperationException($"A number rule cannot guard a value of type {value.GetType().Name}."),
    };

    private protected abstract bool Keeps(double number);

    private protected abstract string Expectation { get; }

    private protected static string Show(double number) => number.ToString(CultureInfo.InvariantCulture);

    private List<(string Part, string Problem)> BrokenAxes(ReadOnlySpan<(string Axis, float Number)> axes)
    {
        var broken = new List<(string, string)>();
        foreach ((string axis, float number) in axes)
            if (!Keeps(number)) broken.Add(Axis(axis, number));
        return broken;
    }

    private string Problem(string shown) => $"{Expectation}, not {shown}";

    private (string, string) Axis(string axis, float number) => (axis, Problem(number.ToString(CultureInfo.InvariantCulture)));
}

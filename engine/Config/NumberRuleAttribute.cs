/*
 * Splits a value into its numbers and tests each separately, so a vector can yield one problem per
 * axis. Broken draws the numbers from Numbers, asks the subclass's Keeps about each, and builds
 * the message from its Expectation.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Config;

/// <summary>A rule every number of a value must keep: an int, a float, a double, or each axis of a vector on its own.</summary>
public abstract class NumberRuleAttribute : FieldRuleAttribute
{
    internal sealed override IEnumerable<(string Part, string Problem)> Broken(object value)
    {
        foreach ((string axis, double number, string shown) in Numbers(value))
            if (!Keeps(number)) yield return (axis, $"{Expectation}, not {shown}");
    }

    private protected abstract bool Keeps(double number);

    private protected abstract string Expectation { get; }

    private protected static string Show(double number) => number.ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<(string Axis, double Number, string Shown)> Numbers(object value) => value switch
    {
        int i => [("", i, Show(i))],
        float f => [Axis("", f)],
        double d => [("", d, Show(d))],
        Vector2 v => [Axis(".x", v.X), Axis(".y", v.Y)],
        Vector3 v => [Axis(".x", v.X), Axis(".y", v.Y), Axis(".z", v.Z)],
        _ => throw new InvalidOperationException($"A number rule cannot guard a value of type {value.GetType().Name}."),
    };

    /// <summary>
    /// The text is made from the float before it widens to double: 0.1f shows as 0.1, where the
    /// widened number would show as 0.10000000149011612.
    /// </summary>
    private static (string, double, string) Axis(string axis, float number) => (axis, number, number.ToString(CultureInfo.InvariantCulture));
}

namespace Engine.Config;

/// <summary>The highest value the field may take (each axis of a vector).</summary>
public sealed class AtMostAttribute(double maximum) : NumberRuleAttribute
{
    public double Maximum { get; } = maximum;

    private protected override bool Keeps(double number) => number <= Maximum;

    private protected override string Expectation => $"must be at most {Show(Maximum)}";
}

namespace Engine.Config;

/// <summary>The lowest value the field may take (each axis of a vector).</summary>
public sealed class AtLeastAttribute(double minimum) : NumberRuleAttribute
{
    public double Minimum { get; } = minimum;

    private protected override bool Keeps(double number) => number >= Minimum;

    private protected override string Expectation => $"must be at least {Show(Minimum)}";
}

namespace Engine.Config;

/// <summary>A value the field must stay above (each axis of a vector): Above(0) for a positive size.</summary>
public sealed class AboveAttribute(double bound) : NumberRuleAttribute
{
    public double Bound { get; } = bound;

    private protected override bool Keeps(double number) => number > Bound;

    private protected override string Expectation => $"must be greater than {Show(Bound)}";
}

namespace Engine.Config;

/// <summary>
/// The field may be left out of a file. A field or property then keeps the value the constructor gave it; a
/// parameter of a positional record takes <see cref="Default"/> when one is given, else an empty list for a
/// list, null for a text and 0 for a number.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class OptionalFieldAttribute : Attribute
{
    public OptionalFieldAttribute() { }

    public OptionalFieldAttribute(double defaultValue) => Default = defaultValue;

    /// <summary>The number a left-out record parameter takes; null for its type's own empty value.</summary>
    public double? Default { get; }
}

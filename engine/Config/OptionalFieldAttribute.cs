namespace Engine.Config;

/// <summary>The field may be left out of a file; it then keeps the value the constructor gave it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalFieldAttribute : Attribute;

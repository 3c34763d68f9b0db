namespace Engine.Config;

/// <summary>The field is neither read from nor written to asset files (scene references, run-time state).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;

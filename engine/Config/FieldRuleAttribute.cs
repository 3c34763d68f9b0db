namespace Engine.Config;

/// <summary>
/// A range rule written beside the field it guards. The asset reader applies every rule of a field to the value
/// it read and reports each one broken with the file, the field and the line, so adding a bound to a field is
/// adding one of these to its declaration: <c>[AtLeast(1), AtMost(500)] public int poolSize;</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter, AllowMultiple = true)]
public abstract class FieldRuleAttribute : Attribute
{
    /// <summary>Each way <paramref name="value"/> breaks the rule: the part at fault ("" for all of it, ".y" for an axis) and the problem.</summary>
    internal abstract IEnumerable<(string Part, string Problem)> Broken(object value);
}

namespace Pelloran.Host;

/// <summary>One option: how it is written (with its values), what it means, and whether it is a mode of its own.</summary>
public sealed record OptionEntry(string Syntax, string Meaning, bool IsMode = false)
{
    /// <summary>The option's name, as "--map".</summary>
    public string Name => Syntax.Split(' ')[0];
}

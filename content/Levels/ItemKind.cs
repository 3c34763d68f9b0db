namespace Pelloran.Content.Levels;

/// <summary>What the crowd meets in a row.</summary>
public enum ItemKind
{
    Gate,
    Hoop,
}

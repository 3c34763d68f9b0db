namespace Pelloran.Desktop.Rendering;

/// <summary>Which point of the text an anchor x names.</summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}

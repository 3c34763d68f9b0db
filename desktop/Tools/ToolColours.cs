using Engine.Mathx;

namespace Pelloran.Desktop.Tools;

/// <summary>The neutral colours of the designer's pictures, around the game's own colours that they show.</summary>
public static class ToolColours
{
    public static readonly Color Paper = Hex("#f4f6f9");
    public static readonly Color Panel = Hex("#ffffff");
    public static readonly Color Grid = Hex("#e1e6ec");
    public static readonly Color Axis = Hex("#9aa5b1");
    public static readonly Color Ink = Hex("#1d2330");
    public static readonly Color Muted = Hex("#5f6b7a");

    /// <summary>A see-through colour laid over <paramref name="under"/>, as one opaque colour.</summary>
    public static Color Over(Color colour, Color under) => Color.Lerp(under with { A = 1f }, colour with { A = 1f }, colour.A);

    /// <summary><paramref name="colour"/> lightened towards white by <paramref name="amount"/> (0 to 1).</summary>
    public static Color Tint(Color colour, float amount) => Color.Lerp(colour with { A = 1f }, Color.White, amount);

    private static Color Hex(string text) => Color.FromHex(text) ?? throw new ArgumentException($"not a colour: {text}", nameof(text));
}

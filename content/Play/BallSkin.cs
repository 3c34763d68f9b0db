using Engine.Mathx;
using Engine.Rendering;

namespace Pelloran.Content.Play;

/// <summary>A look for the crowd's balls: a colour, a pattern over it in a second colour, and the stars earned that unlock it.</summary>
public sealed record BallSkin(string Name, Color Color, SurfacePattern Pattern, Color PatternColor, int StarsNeeded)
{
    public bool IsUnlockedBy(int stars) => stars >= StarsNeeded;

    /// <summary>Dresses a ball's material in this skin.</summary>
    public void ApplyTo(Material material)
    {
        material.Color = Color;
        material.Pattern = Pattern;
        material.PatternColor = PatternColor;
    }
}

namespace Engine.Rendering;

/// <summary>A pattern a surface shows in its <see cref="Material.PatternColor"/> over its main colour; the drawing knows each by its number.</summary>
public enum SurfacePattern
{
    Plain = 0,

    /// <summary>A band round the middle.</summary>
    Stripe = 1,

    /// <summary>A few round spots.</summary>
    Dots = 2,

    /// <summary>One half in each colour.</summary>
    TwoTone = 3,

    /// <summary>Quarters in turn, like a beach ball.</summary>
    Quarters = 4,
}

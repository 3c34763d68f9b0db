namespace Pelloran.Models;

/// <summary>A wall between two lanes, seen across the track: from <see cref="Left"/> to <see cref="Right"/> in x.</summary>
public readonly record struct WallSpan(float Left, float Right)
{
    public float Middle => (Left + Right) / 2f;
}

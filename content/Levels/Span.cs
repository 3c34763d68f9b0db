namespace Pelloran.Content.Levels;

/// <summary>A stretch along one axis, <see cref="From"/> to <see cref="To"/>.</summary>
public readonly record struct Span(float From, float To)
{
    public float Length => To - From;
    public float Middle => (From + To) / 2f;

    public override string ToString() => $"{From:0.##} to {To:0.##}";
}

namespace Pelloran.Content.Levels;

/// <summary>Where the track is: the open stretch across x at a given z, and the stretches of z it covers.</summary>
public sealed class TrackGeometry(IReadOnlyList<TrackPiece> pieces)
{
    /// <summary>The stretches of x that the track covers at <paramref name="z"/>, left to right, overlapping pieces joined.</summary>
    public IReadOnlyList<Span> SpansAt(float z) =>
        Join(pieces.Where(p => p.Covers(z)).Select(p => new Span(p.Left, p.Right)));

    /// <summary>Whether the whole of [left, right] lies on one stretch of track at <paramref name="z"/>.</summary>
    public bool Holds(float z, float left, float right) =>
        SpansAt(z).Any(s => left >= s.From - TrackRules.Tolerance && right <= s.To + TrackRules.Tolerance);

    /// <summary>Whether every z from <paramref name="fromZ"/> to <paramref name="toZ"/> lies on a piece that spans the whole of [left, right].</summary>
    public bool Covers(float fromZ, float toZ, float left, float right) =>
        new TrackGeometry(pieces.Where(p => p.Left <= left && p.Right >= right).ToList()).FirstHole(fromZ, toZ) is null;

    /// <summary>The first stretch of z between <paramref name="fromZ"/> and <paramref name="toZ"/> that no piece covers, if any.</summary>
    public Span? FirstHole(float fromZ, float toZ)
    {
        float reached = fromZ;
        foreach (Span covered in Join(pieces.Select(p => new Span(p.StartZ, p.EndZ))))
        {
            if (covered.To < reached) continue;
            if (covered.From > reached + TrackRules.Tolerance) return new Span(reached, Math.Min(covered.From, toZ));
            reached = covered.To;
            if (reached >= toZ) return null;
        }
        return reached >= toZ ? null : new Span(reached, toZ);
    }

    private static List<Span> Join(IEnumerable<Span> spans)
    {
        var joined = new List<Span>();
        foreach (Span span in spans.OrderBy(s => s.From))
        {
            if (joined.Count > 0 && span.From <= joined[^1].To + TrackRules.Tolerance)
                joined[^1] = joined[^1] with { To = Math.Max(joined[^1].To, span.To) };
            else
                joined.Add(span);
        }
        return joined;
    }
}

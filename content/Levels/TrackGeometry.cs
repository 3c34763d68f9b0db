namespace Pelloran.Content.Levels;

/// <summary>Where the track is: the open stretch across x at a given z, and the stretches of z it covers.</summary>
/// <remarks>
/// Loops over the pieces rather than queries: the checks ask this thousands of times for every level at every
/// start, and each query allocated its own iterators and buffers.
/// </remarks>
public sealed class TrackGeometry(IReadOnlyList<TrackPiece> pieces)
{
    /// <summary>The stretches of x that the track covers at <paramref name="z"/>, left to right, overlapping pieces joined.</summary>
    public IReadOnlyList<Span> SpansAt(float z)
    {
        var across = new List<Span>(pieces.Count);
        for (int i = 0; i < pieces.Count; i++)
            if (pieces[i].Covers(z)) across.Add(new Span(pieces[i].Left, pieces[i].Right));
        return Join(across);
    }

    /// <summary>Whether the whole of [left, right] lies on one stretch of track at <paramref name="z"/>.</summary>
    public bool Holds(float z, float left, float right)
    {
        var spans = SpansAt(z);
        for (int i = 0; i < spans.Count; i++)
            if (left >= spans[i].From - TrackRules.Tolerance && right <= spans[i].To + TrackRules.Tolerance) return true;
        return false;
    }

    /// <summary>Whether every z from <paramref name="fromZ"/> to <paramref name="toZ"/> lies on a piece that spans the whole of [left, right].</summary>
    public bool Covers(float fromZ, float toZ, float left, float right)
    {
        var along = new List<Span>(pieces.Count);
        for (int i = 0; i < pieces.Count; i++)
            if (pieces[i].Left <= left && pieces[i].Right >= right) along.Add(new Span(pieces[i].StartZ, pieces[i].EndZ));
        return FirstHole(Join(along), fromZ, toZ) is null;
    }

    /// <summary>The first stretch of z between <paramref name="fromZ"/> and <paramref name="toZ"/> that no piece covers, if any.</summary>
    public Span? FirstHole(float fromZ, float toZ)
    {
        var along = new List<Span>(pieces.Count);
        for (int i = 0; i < pieces.Count; i++) along.Add(new Span(pieces[i].StartZ, pieces[i].EndZ));
        return FirstHole(Join(along), fromZ, toZ);
    }

    private static Span? FirstHole(List<Span> covered, float fromZ, float toZ)
    {
        float reached = fromZ;
        foreach (Span stretch in covered)
        {
            if (stretch.To < reached) continue;
            if (stretch.From > reached + TrackRules.Tolerance) return new Span(reached, Math.Min(stretch.From, toZ));
            reached = stretch.To;
            if (reached >= toZ) return null;
        }
        return reached >= toZ ? null : new Span(reached, toZ);
    }

    // In place: the spans in order of where they start, overlapping ones made one. Spans that start together
    // become one whichever comes first, so the sort need not keep their order.
    private static List<Span> Join(List<Span> spans)
    {
        if (spans.Count < 2) return spans;
        spans.Sort(static (a, b) => a.From.CompareTo(b.From));
        int last = 0;
        for (int i = 1; i < spans.Count; i++)
        {
            if (spans[i].From <= spans[last].To + TrackRules.Tolerance)
                spans[last] = spans[last] with { To = Math.Max(spans[last].To, spans[i].To) };
            else
                spans[++last] = spans[i];
        }
        spans.RemoveRange(last + 1, spans.Count - last - 1);
        return spans;
    }
}

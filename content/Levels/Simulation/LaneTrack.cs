namespace Pelloran.Content.Levels.Simulation;

/// <summary>The track as the crowd in one lane has it: what lies between the lane's walls (all of it outside a fork).</summary>
internal sealed class LaneTrack(TrackGeometry track, Span walls)
{
    public IReadOnlyList<Span> SpansAt(float z)
    {
        var open = track.SpansAt(z);
        var within = new List<Span>(open.Count);
        for (int i = 0; i < open.Count; i++)
        {
            var span = new Span(Math.Max(open[i].From, walls.From), Math.Min(open[i].To, walls.To));
            if (span.Length > 0f) within.Add(span);
        }
        return within;
    }
}

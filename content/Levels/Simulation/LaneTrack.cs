namespace Pelloran.Content.Levels.Simulation;

/// <summary>The track as the crowd in one lane has it: what lies between the lane's walls (all of it outside a fork).</summary>
internal sealed class LaneTrack(TrackGeometry track, Span walls)
{
    public IEnumerable<Span> SpansAt(float z) =>
        track.SpansAt(z)
            .Select(open => new Span(Math.Max(open.From, walls.From), Math.Min(open.To, walls.To)))
            .Where(open => open.Length > 0f);
}

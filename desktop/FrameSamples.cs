/*
 * Gathers frame timings through Add and reduces each list to its median on request, so a single
 * slow frame hardly shifts the reported figures.
 */
using Pelloran.Desktop.Rendering;

namespace Pelloran.Desktop;

/// <summary>The bench's measured frames: each frame's time and, for a drawn level, each part's and what the parts leave over.</summary>
public sealed class FrameSamples(int parts)
{
    private readonly List<double> _frames = [];
    private readonly List<double>[] _parts = [.. Enumerable.Range(0, parts).Select(_ => new List<double>())];
    private readonly List<double> _rest = [];

    public int Count => _frames.Count;

    public void Add(double frameMs, FrameTimes? times)
    {
        _frames.Add(frameMs);
        // A frame without part times still counts in _frames, so the other lists can be shorter.
        if (times is null || _parts.Length == 0) return;
        double sum = 0;
        for (int p = 0; p < _parts.Length; p++)
        {
            double ms = times.Milliseconds(FrameTimes.Parts[p]);
            _parts[p].Add(ms);
            sum += ms;
        }
        // A 10 ms frame with parts of 3 and 4 ms leaves 3.
        _rest.Add(frameMs - sum);
    }

    public double MedianFrame() => Bench.Median(_frames);

    public double[] MedianParts() => [.. _parts.Select(p => p.Count == 0 ? 0 : Bench.Median(p))];

    public double MedianRest() => _rest.Count == 0 ? 0 : Bench.Median(_rest);
}

using System.Globalization;
using System.Text;
using Engine.Core;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// F3's view of where the world's frames go: the time of each phase of a tick, smoothed over the
/// ticks it has seen so that the figures hold still long enough to be read.
/// </summary>
public sealed class PhaseTimes
{
    private const double NewestWeight = 0.1;
    private static readonly string[] Labels = TickProfile.Phases.Select(p => Words(p.ToString())).ToArray();

    private readonly double[] _smoothed = new double[TickProfile.Phases.Count];
    private double _total;
    private long _framesSeen;

    /// <summary>Takes in the world's last tick, once per drawn frame; a drawn frame without a new tick adds nothing.</summary>
    public void See(TickProfile profile)
    {
        if (profile.Frames == _framesSeen) return;
        double weight = _framesSeen == 0 ? 1.0 : NewestWeight;
        _framesSeen = profile.Frames;
        for (int i = 0; i < _smoothed.Length; i++)
            _smoothed[i] += (profile.Milliseconds(TickProfile.Phases[i]) - _smoothed[i]) * weight;
        _total += (profile.TotalMilliseconds - _total) * weight;
    }

    /// <summary>The whole tick, then each phase in the order it runs; nothing before the first tick.</summary>
    public IEnumerable<string> Lines()
    {
        if (_framesSeen == 0) yield break;
        yield return Line("Tick", _total);
        for (int i = 0; i < _smoothed.Length; i++) yield return Line("  " + Labels[i], _smoothed[i]);
    }

    private static string Line(string label, double milliseconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{label} {milliseconds:0.000} ms");

    // "LateFrameHooks" reads "Late frame hooks".
    private static string Words(string name)
    {
        var words = new StringBuilder();
        foreach (char c in name)
        {
            if (char.IsUpper(c) && words.Length > 0) words.Append(' ').Append(char.ToLowerInvariant(c));
            else words.Append(c);
        }
        return words.ToString();
    }
}

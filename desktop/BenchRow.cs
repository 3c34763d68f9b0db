using System.Globalization;
using System.Text;
using Pelloran.Desktop.Rendering;

namespace Pelloran.Desktop;

/// <summary>
/// One row of the bench: the level's and the bare window's median frames, how many balls were in view, and
/// the median time of each <see cref="FramePart"/> with what the parts leave over (the clear, the swap, and
/// the wait for the pixels), so a regression shows where it is.
/// </summary>
public sealed record BenchRow(double LevelMs, double BareMs, int BallsInView, int Crowd, float RenderScale, double[] PartMs, double RestMs)
{
    public double Ratio => LevelMs / BareMs;

    /// <summary>What the level adds to the bare window, per ball in view, in microseconds.</summary>
    public double MicrosecondsPerBall => BallsInView == 0 ? 0 : (LevelMs - BareMs) * 1000.0 / BallsInView;

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"bench: level {LevelMs:0.00} ms, bare {BareMs:0.00} ms, ratio {Ratio:0.00}x with {BallsInView} of {Crowd} balls in view, render scale {RenderScale:0.##}");

    public string PartsReport()
    {
        var line = new StringBuilder("bench: parts");
        for (int p = 0; p < PartMs.Length; p++)
            line.Append(CultureInfo.InvariantCulture, $"{(p == 0 ? ":" : ",")} {FrameTimes.Parts[p].ToString().ToLowerInvariant()} {PartMs[p]:0.000}");
        line.Append(CultureInfo.InvariantCulture, $", clear, swap and fill {RestMs:0.000} ms");
        return line.ToString();
    }

    /// <summary>How this row grew from <paramref name="smaller"/>: linear growth in the balls keeps the cost per ball from rising.</summary>
    public string GrowthReport(BenchRow smaller) => string.Create(CultureInfo.InvariantCulture,
        $"bench: {BallsInView / (double)smaller.BallsInView:0.0}x the balls in view cost {(LevelMs - BareMs) / (smaller.LevelMs - smaller.BareMs):0.0}x over the bare window, " +
        $"{MicrosecondsPerBall:0.0} µs a ball against {smaller.MicrosecondsPerBall:0.0}");
}

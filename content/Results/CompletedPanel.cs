using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Kolvari.Manager;
using Pelloran.Content.Feel;

namespace Pelloran.Content.Results;

/// <summary>
/// The completed panel's result: as many gold stars as the run earned, the balls that reached the finish,
/// "NEW BEST" or the best so far (from the first completion on), and what the next star needs. Each earned
/// star rings as it lands; a new best pulses.
/// </summary>
public sealed class CompletedPanel : Component
{
    private const float RingSeconds = 0.45f;
    private const float RingGrowth = 1.1f;
    private const float BestPulse = 0.07f;
    private const float BestPulsesPerSecond = 1.4f;
    private const char StarGlyph = '\u2605';

    public ResultLook look = new();
    public PanelEntrance? entrance;
    public List<Image> stars = new();

    /// <summary>One ring behind each star, in the same order.</summary>
    public List<Image> rings = new();

    public Label? balls;
    public Label? best;
    public Label? nextStar;

    /// <summary>The result shown; none until the panel has been shown for a completed level.</summary>
    public FinishResult? Shown { get; private set; }

    protected override void OnFrame()
    {
        Shown ??= Fill();
        if (Shown is null || !entrance.Exists()) return;
        for (int i = 0; i < rings.Count && i < stars.Count; i++)
            Ring(rings[i], i < Shown.Stars ? entrance.PieceAge(entrance.pieces.IndexOf(stars[i].RectTransform!)) : -1f);
        if (Shown.IsNewBest && best.Exists() && entrance.IsEntered)
        {
            float pulse = 1f + BestPulse * MathF.Sin(MathF.Tau * BestPulsesPerSecond * (entrance.Age!.Value - entrance.Duration));
            best.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        }
    }

    protected override void OnDisable() => Shown = null;

    private FinishResult? Fill()
    {
        var result = BaseUIManager.Instance?.GetComponent<FinishScore>()?.Result;
        if (result is null) return null;
        for (int i = 0; i < stars.Count; i++) stars[i].Color = i < result.Stars ? look.starColor : look.emptyStarColor;
        if (balls.Exists())
            balls.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", result.Balls, result.Balls == 1 ? look.ballWord : look.ballsWord);
        if (best.Exists())
        {
            best.Text = result.IsNewBest ? look.newBestText
                : string.Format(CultureInfo.InvariantCulture, "{0} {1}", look.bestWord, result.Best);
            best.Color = result.IsNewBest ? look.bestColor : look.ballsColor with { A = look.ballsColor.A * 0.7f };
        }
        if (nextStar.Exists()) nextStar.Text = NextStarText(look, result);
        return result;
    }

    /// <summary>"★★★ at 48 balls" short of three stars; nothing with all three.</summary>
    public static string NextStarText(ResultLook look, FinishResult result) => result.NextStarBalls is int balls
        ? look.nextStarText
            .Replace("{0}", new string(StarGlyph, Math.Min(3, result.Stars + 1)), StringComparison.Ordinal)
            .Replace("{1}", balls.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        : "";

    /// <summary>A ring that spreads from behind a star as it lands and fades away; none before or after.</summary>
    private void Ring(Image ring, float age)
    {
        float landed = entrance!.popSeconds * 0.6f;
        float t = (age - landed) / RingSeconds;
        bool showing = t is > 0f and < 1f;
        ring.Color = look.starColor with { A = showing ? look.starColor.A * (1f - t) : 0f };
        float scale = 1f + RingGrowth * Curves.QuadOut(t);
        ring.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}

using Engine.Config;
using Engine.Mathx;
using Pelloran.Content.Feel;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Results;

/// <summary>How the result panels come in and what the completed one shows (Scene/Game.json, "ui", "results").</summary>
public sealed class ResultLook
{
    /// <summary>Scaled seconds between the end of the level and the panel, so what ended it is seen in full.</summary>
    [AtLeast(0), AtMost(5)] public float enterAfter;

    /// <summary>Seconds the shade takes to darken the level behind the panel.</summary>
    [Above(0), AtMost(5)] public float shadeSeconds;

    /// <summary>Seconds each part of the panel takes to pop into place, one after another, this far apart.</summary>
    [Above(0), AtMost(5)] public float popSeconds;

    [AtLeast(0), AtMost(2)] public float stagger;

    public Color starColor;
    public Color emptyStarColor;
    public Color ballsColor;
    public Color bestColor;

    /// <summary>After the number of balls that reached the finish: "30 BALLS", "1 BALL".</summary>
    [NotEmpty, MaxCount(ContentText.Longest)] public string ballsWord = "";

    [NotEmpty, MaxCount(ContentText.Longest)] public string ballWord = "";

    /// <summary>Before the best kept from earlier: "BEST 42".</summary>
    [NotEmpty, MaxCount(ContentText.Longest)] public string bestWord = "";

    [NotEmpty, MaxCount(ContentText.Longest)] public string newBestText = "";

    /// <summary>What the next star needs, {0} its stars and {1} the balls: "★★★ at 48 balls".</summary>
    [NotEmpty, MaxCount(ContentText.Longest)] public string nextStarText = "";

    /// <summary>The failed panel's reason, {0} the gate's label: "The crowd ran out at the -10 gate".</summary>
    [NotEmpty, MaxCount(ContentText.Longest)] public string ranOutAtGateText = "";

    /// <summary>{0} the hoop's number: "The crowd ran out at the 40 hoop".</summary>
    [NotEmpty, MaxCount(ContentText.Longest)] public string ranOutAtHoopText = "";

    /// <summary>When no gate or hoop explains it.</summary>
    [NotEmpty, MaxCount(ContentText.Longest)] public string ranOutText = "";

    public Color reasonColor;

    /// <summary>The completed panel's shade: lighter than the failed one's, so the confetti shows through.</summary>
    public Color completedShadeColor;

    /// <summary>What each of the two confetti cannons fires over a completed level, and in which colours.</summary>
    public BurstLook confetti = new();

    /// <summary>How far the confetti strays from where the cannons aim: 0 all along it, 1 far and wide.</summary>
    [AtLeast(0), AtMost(4)] public float confettiSpread;

    [NotEmpty, MaxCount(32)] public List<Color> confettiColors = new();
}

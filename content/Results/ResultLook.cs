using Engine;
using Engine.Config;

namespace Pelloran.Content.Results;

/// <summary>How the result panels come in and what the completed one shows (Scene/Game.json, "ui", "results").</summary>
public sealed class ResultLook
{
    /// <summary>Scaled seconds between the end of the level and the panel, so what ended it is seen in full.</summary>
    [AtLeast(0)] public float enterAfter;

    /// <summary>Seconds the shade takes to darken the level behind the panel.</summary>
    [Above(0)] public float shadeSeconds;

    /// <summary>Seconds each part of the panel takes to pop into place, one after another, this far apart.</summary>
    [Above(0)] public float popSeconds;

    [AtLeast(0)] public float stagger;

    public Color starColor;
    public Color emptyStarColor;
    public Color ballsColor;
    public Color bestColor;

    /// <summary>After the number of balls that reached the finish: "30 BALLS", "1 BALL".</summary>
    [NotEmpty] public string ballsWord = "";

    [NotEmpty] public string ballWord = "";

    /// <summary>Before the best kept from earlier: "BEST 42".</summary>
    [NotEmpty] public string bestWord = "";

    [NotEmpty] public string newBestText = "";
}

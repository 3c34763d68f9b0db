using Engine.Config;
using Engine.Mathx;
using Pelloran.Content.Results;

namespace Pelloran.Content.Scene;

/// <summary>Colours, captions and sizes of the panels.</summary>
public sealed class UiLook
{
    public Color textColor;
    public Color shadeColor;
    public Color barColor;
    public Color barFillColor;
    public Color nextButtonColor;
    public Color retryButtonColor;

    /// <summary>The pause menu's Restart and Quit; its Resume goes on as Next does, in the next button's colour.</summary>
    public Color menuButtonColor;
    public Color ballCountColor;

    /// <summary>The pill behind the ball count, so it reads over balls, track and gates alike.</summary>
    public Color ballCountBadgeColor;

    /// <summary>Font size in canvas units (the canvas is 540 wide).</summary>
    [Above(0), AtMost(200)] public float ballCountSize;

    [MaxCount(ContentText.Longest)] public string completedText = "";
    [MaxCount(ContentText.Longest)] public string failedText = "";
    [MaxCount(ContentText.Longest)] public string pausedText = "";
    [MaxCount(ContentText.Longest)] public string hintText = "";
    public Color handColor;

    /// <summary>Radius, in canvas units, of the circle the tap-hint hand runs round; at most half the canvas's width.</summary>
    [AtLeast(0), AtMost(270)] public float hintRadius;

    /// <summary>Radians per second, either way round.</summary>
    [AtLeast(-50), AtMost(50)] public float hintSpeed;

    /// <summary>Before the level's number in its opening title: "Level 17 — …".</summary>
    [NotEmpty, MaxCount(ContentText.Longest)] public string levelWord = "";

    /// <summary>Seconds the level's title shows as it opens, unless the first drag comes sooner.</summary>
    [Above(0), AtMost(30)] public float introSeconds;

    /// <summary>Seconds the title takes to fade out.</summary>
    [Above(0), AtMost(5)] public float introFadeSeconds;

    /// <summary>The pill behind the title's lines, so they read over track and sky alike.</summary>
    public Color introBadgeColor;

    /// <summary>How the result panels come in, and what the completed one shows.</summary>
    public ResultLook results = new();
}

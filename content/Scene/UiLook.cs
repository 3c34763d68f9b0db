using Engine;
using Engine.Config;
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
    [Above(0)] public float ballCountSize;
    public string completedText = "";
    public string failedText = "";
    public string pausedText = "";
    public string hintText = "";
    public Color handColor;

    /// <summary>Radius, in canvas units, of the circle the tap-hint hand runs round.</summary>
    [AtLeast(0)] public float hintRadius;

    /// <summary>Radians per second.</summary>
    public float hintSpeed;

    /// <summary>How the result panels come in, and what the completed one shows.</summary>
    public ResultLook results = new();
}

using Engine;
using Engine.Config;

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
    public Color ballCountColor;

    /// <summary>The pill behind the ball count, so it reads over balls, track and gates alike.</summary>
    public Color ballCountBadgeColor;
    [Above(0)] public float ballCountSize;
    public string completedText = "";
    public string failedText = "";
    public string hintText = "";
    public Color handColor;

    /// <summary>Radius, in canvas units, of the circle the tap-hint hand runs round.</summary>
    [AtLeast(0)] public float hintRadius;

    /// <summary>Radians per second.</summary>
    public float hintSpeed;
}

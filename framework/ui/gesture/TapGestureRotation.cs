using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Kolvari.UI.Gesture;

/// <summary>
/// The tap hint: runs its UI object clockwise round a circle about its anchor, starting at the
/// top. The angle is in radians and wraps after a full turn, so the hint never jumps.
/// </summary>
public class TapGestureRotation : UIObject
{
    private const float FullTurn = 2f * MathF.PI;

    /// <summary>Radius of the circle, in UI units.</summary>
    public float distance;

    /// <summary>Radians per second of frame time.</summary>
    public float speed;

    /// <summary>The current angle, in radians despite its name.</summary>
    public float degree;

    private RectTransform? _rectTransform;

    protected override void OnStart() => _rectTransform = GetComponent<RectTransform>();

    protected override void OnFrame()
    {
        if (!_rectTransform.Exists()) return;
        _rectTransform.AnchoredPosition = new Vector2(MathF.Sin(degree) * distance, MathF.Cos(degree) * distance);
        degree += World.Time.FrameDeltaTime * speed;
        if (degree >= FullTurn) degree -= FullTurn;
    }
}

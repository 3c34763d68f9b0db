using Engine.Mathx;

namespace Engine.UI;

/// <summary>
/// A coloured rectangle (or ellipse) filling its UI rectangle. As a fill bar it is drawn only
/// from the left edge to <see cref="FillAmount"/> of its width; hits use the whole rectangle.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Draw only the left <see cref="FillAmount"/> of the rectangle.</summary>
    public bool IsFillBar { get; set; }

    /// <summary>The drawn fraction of the width for a fill bar, kept within [0, 1].</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathUtil.Clamp01(float.IsNaN(value) ? 0f : value);
    }

    /// <summary>The part of the screen rectangle that is drawn.</summary>
    public Rect DrawnScreenRect
    {
        get
        {
            var rect = RectTransform?.ScreenRect ?? default;
            return IsFillBar ? rect with { Width = rect.Width * _fillAmount } : rect;
        }
    }
}

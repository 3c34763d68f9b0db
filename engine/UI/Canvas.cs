using System.Numerics;
using Engine.Core;
using Engine.Mathx;

namespace Engine.UI;

/// <summary>
/// The root of a screen overlay: it covers the whole screen, and the UI rectangles beneath it
/// are laid out in canvas units, which <see cref="ScaleFactor"/> turns into pixels. With
/// <see cref="CanvasScaling.ScaleWithScreen"/> a layout authored for the reference resolution
/// keeps its proportions in a resized window; with <see cref="CanvasScaling.FitReference"/> it also
/// stays whole on screen whatever the window's shape. Canvases with a higher <see cref="SortOrder"/> are
/// drawn, and hit, above lower ones.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasScaling Scaling { get; set; } = CanvasScaling.ScaleWithScreen;

    public Vector2 ReferenceResolution { get; set; } = new(540, 960);

    /// <summary>0 scales with the width alone, 1 with the height alone; between, a geometric blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder { get; set; }

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (Scaling == CanvasScaling.ConstantPixelSize) return 1f;
            var screen = World.Screen;
            float byWidth = screen.Width / MathF.Max(1f, ReferenceResolution.X);
            float byHeight = screen.Height / MathF.Max(1f, ReferenceResolution.Y);
            if (Scaling == CanvasScaling.FitReference) return MathF.Min(byWidth, byHeight);
            return MathF.Pow(2f, MathUtil.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), MathUtil.Clamp01(MatchWidthOrHeight)));
        }
    }

    public Rect ScreenRect => new(0, 0, World.Screen.Width, World.Screen.Height);
}

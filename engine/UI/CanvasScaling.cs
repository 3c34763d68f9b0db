namespace Engine.UI;

public enum CanvasScaling
{
    /// <summary>One canvas unit is one pixel, whatever the window size.</summary>
    ConstantPixelSize,

    /// <summary>Canvas units grow and shrink with the window against the reference resolution.</summary>
    ScaleWithScreen,

    /// <summary>
    /// The reference resolution always fits in the window: the scale is the smaller of the width
    /// and height ratios, so the canvas spans at least the reference in both directions and a
    /// layout made for it stays on screen in portrait and landscape alike.
    /// </summary>
    FitReference,
}

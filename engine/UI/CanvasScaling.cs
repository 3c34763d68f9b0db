namespace Engine.UI;

public enum CanvasScaling
{
    /// <summary>One canvas unit is one pixel, whatever the window size.</summary>
    ConstantPixelSize,

    /// <summary>Canvas units grow and shrink with the window against the reference resolution.</summary>
    ScaleWithScreen,
}

namespace Pelloran.Desktop.Rendering;

/// <summary>The arithmetic of placing text, apart from drawing it.</summary>
public static class TextLayout
{
    /// <summary>Spacing between glyphs for a font size; a little air keeps bold digits apart.</summary>
    public static float Spacing(float fontSize) => fontSize * 0.04f;

    /// <summary>The left edge of a text of <paramref name="width"/> whose <paramref name="align"/> point sits at <paramref name="anchorX"/>.</summary>
    public static float LeftEdge(float anchorX, float width, TextAlign align) => align switch
    {
        TextAlign.Left => anchorX,
        TextAlign.Centre => anchorX - width / 2f,
        TextAlign.Right => anchorX - width,
        _ => throw new ArgumentOutOfRangeException(nameof(align), align, "unknown text alignment"),
    };

    /// <summary>
    /// The on-screen height in pixels of something <paramref name="worldHeight"/> tall at <paramref name="depth"/>
    /// in front of a perspective camera; 0 when it is at or behind the camera.
    /// </summary>
    public static float ProjectedHeight(float worldHeight, float depth, float fovYDegrees, float screenHeight)
    {
        if (depth <= 1e-3f) return 0f;
        float halfFov = fovYDegrees * MathF.PI / 360f;
        return worldHeight * screenHeight / (2f * depth * MathF.Tan(halfFov));
    }
}

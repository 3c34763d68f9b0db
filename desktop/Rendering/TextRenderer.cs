using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>Screen-space text and world-space labels in the game font. Draw labels after EndMode3D.</summary>
public sealed class TextRenderer : IDisposable
{
    private static readonly Color LabelShadow = new(0, 0, 0, 110);

    // Pixels. Smaller labels, far down the track, cannot be read and only speckle the horizon.
    private const float SmallestLabel = 9f;
    private readonly Font _font;
    private readonly bool _ownsFont;

    /// <param name="font">The game font rasterised beforehand; loaded here when none.</param>
    public TextRenderer(FontAtlas? font = null)
    {
        _font = font is null ? GameFont.Load() : GameFont.Load(font);
        _ownsFont = _font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
    }

    public bool UsesBuiltInFont => !_ownsFont;

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(_font, text, size, TextLayout.Spacing(size));

    /// <summary>Text whose top edge is at <paramref name="anchor"/>.Y and whose <paramref name="align"/> point is at its X.</summary>
    public void Draw(string text, Vector2 anchor, float size, TextAlign align, Color color)
    {
        float width = Measure(text, size).X;
        var position = new Vector2(TextLayout.LeftEdge(anchor.X, width, align), anchor.Y);
        Raylib.DrawTextEx(_font, text, position, size, TextLayout.Spacing(size), color);
    }

    /// <summary>
    /// A label centred on the screen point of <paramref name="worldPoint"/>, as tall as
    /// <paramref name="worldHeight"/> world units would look there; nothing when behind the camera or too small to read (under 9 pixels).
    /// </summary>
    /// <returns>The box the text covers on the screen; null when nothing was drawn.</returns>
    public Rectangle? DrawLabel(CameraView view, Vector3 worldPoint, string text, float worldHeight, Color color)
    {
        float size = TextLayout.ProjectedHeight(worldHeight, view.DepthOf(worldPoint), view.FovY, Raylib.GetScreenHeight());
        if (size < SmallestLabel) return null;
        Vector2 centre = Raylib.GetWorldToScreen(MirrorSpace.ToGl(worldPoint), MirrorSpace.ToCamera(view));
        var anchor = new Vector2(centre.X, centre.Y - size / 2f);
        DrawShadowed(text, anchor, size, TextAlign.Centre, color);
        return Box(text, anchor, size, TextAlign.Centre);
    }

    /// <summary>The box a text drawn at <paramref name="anchor"/> (see <see cref="Draw"/>) covers.</summary>
    public Rectangle Box(string text, Vector2 anchor, float size, TextAlign align)
    {
        float width = Measure(text, size).X;
        return new Rectangle(TextLayout.LeftEdge(anchor.X, width, align), anchor.Y, width, size);
    }

    /// <summary>
    /// Text with a soft dark copy a little below and to the right, so white figures stay readable over
    /// white balls and pale track; the shadow fades with the text.
    /// </summary>
    public void DrawShadowed(string text, Vector2 anchor, float size, TextAlign align, Color color)
    {
        float offset = MathF.Max(1f, size * 0.05f);
        var shadow = LabelShadow with { A = (byte)(LabelShadow.A * color.A / 255) };
        Draw(text, anchor + new Vector2(offset, offset), size, align, shadow);
        Draw(text, anchor, size, align, color);
    }

    public void Dispose()
    {
        if (_ownsFont) Raylib.UnloadFont(_font);
    }
}

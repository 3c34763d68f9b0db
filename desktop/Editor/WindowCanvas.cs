using System.Numerics;
using Pelloran.Desktop.Rendering;
using Pelloran.Desktop.Tools;
using Raylib_cs;

namespace Pelloran.Desktop.Editor;

/// <summary>The level map drawn straight into the window, with the editor's font; the same calls as the map's picture.</summary>
public sealed class WindowCanvas(Font font) : IMapCanvas
{
    public Font Font => font;

    public void Rectangle(float x, float y, float width, float height, Engine.Mathx.Color color) =>
        Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), EngineColor.ToRaylib(color));

    public void Line(Vector2 from, Vector2 to, float thickness, Engine.Mathx.Color color) =>
        Raylib.DrawLineEx(from, to, thickness, EngineColor.ToRaylib(color));

    public void Disc(Vector2 centre, float radius, Engine.Mathx.Color color) =>
        Raylib.DrawCircleV(centre, radius, EngineColor.ToRaylib(color));

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Engine.Mathx.Color color)
    {
        // Raylib fills only counter-clockwise triangles, as seen on a screen whose y runs down.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, EngineColor.ToRaylib(color));
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, TextLayout.Spacing(size));

    public void Text(string text, Vector2 anchor, float size, TextAlign align, Engine.Mathx.Color color)
    {
        float left = TextLayout.LeftEdge(anchor.X, Measure(text, size).X, align);
        Raylib.DrawTextEx(font, text, new Vector2(left, anchor.Y), size, TextLayout.Spacing(size), EngineColor.ToRaylib(color));
    }

    /// <summary>The game's font with the signs the editor's figures use besides; the built-in font when it cannot be loaded.</summary>
    public static Font LoadFont()
    {
        int[] codepoints = [.. GameFont.Codepoints().Concat("★–·≥é←→↑↓".Select(c => (int)c)).Distinct()];
        if (!File.Exists(GameFont.DefaultPath)) return GameFont.Load();
        Font loaded = Raylib.LoadFontEx(GameFont.DefaultPath, 32, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        return loaded;
    }
}

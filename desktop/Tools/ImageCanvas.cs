using System.Numerics;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Pelloran.Desktop.Tools;

/// <summary>
/// A picture drawn in memory and saved as a PNG, with no window: Raylib's image functions run on the CPU, so this works
/// headless and in CI. Everything is drawn <see cref="Supersample"/> times larger and scaled down on saving, which
/// smooths the hard edges those functions draw. Colours are drawn opaque; mix see-through ones beforehand.
/// </summary>
public sealed class ImageCanvas : IMapCanvas, IDisposable
{
    public const int Supersample = 3;

    private readonly CanvasFont _font;
    private Image _image;

    public ImageCanvas(int width, int height, Engine.Mathx.Color background, CanvasFont font)
    {
        Width = width;
        Height = height;
        _font = font;
        _image = Raylib.GenImageColor(width * Supersample, height * Supersample, EngineColor.ToRaylib(background));
    }

    public int Width { get; }
    public int Height { get; }

    public void Rectangle(float x, float y, float width, float height, Engine.Mathx.Color color) =>
        Raylib.ImageDrawRectangle(ref _image, Px(x), Px(y), Px(x + width) - Px(x), Px(y + height) - Px(y), EngineColor.ToRaylib(color));

    /// <summary>A straight line <paramref name="thickness"/> pixels wide.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Engine.Mathx.Color color) =>
        Raylib.ImageDrawLineEx(ref _image, from * Supersample, to * Supersample, Math.Max(1, Px(thickness)), EngineColor.ToRaylib(color));

    public void Disc(Vector2 centre, float radius, Engine.Mathx.Color color) =>
        Raylib.ImageDrawCircle(ref _image, Px(centre.X), Px(centre.Y), Math.Max(1, Px(radius)), EngineColor.ToRaylib(color));

    /// <summary>A filled triangle; the corners may come in either order.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Engine.Mathx.Color color)
    {
        // Raylib fills only counter-clockwise triangles (in its y-down image space).
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0) (b, c) = (c, b);
        Raylib.ImageDrawTriangle(ref _image, a * Supersample, b * Supersample, c * Supersample, EngineColor.ToRaylib(color));
    }

    /// <summary>The width and height of a text at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size) =>
        Raylib.MeasureTextEx(_font.Font, text, Px(size), TextLayout.Spacing(size * Supersample)) / Supersample;

    /// <summary>Text whose top edge is at <paramref name="anchor"/>.Y and whose <paramref name="align"/> point is at its X.</summary>
    public void Text(string text, Vector2 anchor, float size, TextAlign align, Engine.Mathx.Color color)
    {
        float left = TextLayout.LeftEdge(anchor.X, Measure(text, size).X, align);
        Raylib.ImageDrawTextEx(ref _image, _font.Font, text, new Vector2(left, anchor.Y) * Supersample,
            Px(size), TextLayout.Spacing(size * Supersample), EngineColor.ToRaylib(color));
    }

    /// <summary>Scales the picture to its size and writes it as a PNG; false when the file cannot be written.</summary>
    public bool SavePng(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        Image copy = Raylib.ImageCopy(_image);
        Raylib.ImageResize(ref copy, Width, Height);
        bool saved = Raylib.ExportImage(copy, path);
        Raylib.UnloadImage(copy);
        return saved;
    }

    public void Dispose() => Raylib.UnloadImage(_image);

    private static int Px(float logical) => (int)MathF.Round(logical * Supersample);
}

using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// A TTF's glyphs rasterised and packed into one image, ready for its texture: the rasterising is CPU work that may
/// run on any thread (while the window opens), and only <see cref="Upload"/> needs the window's GL thread. What it
/// builds is what Raylib's own TTF loader builds, so the text looks the same.
/// </summary>
public sealed unsafe class FontAtlas
{
    // As Raylib's loader pads each glyph in the atlas, so bilinear filtering does not bleed between them.
    private const int GlyphPadding = 4;

    private Font _font;
    private Image _image;
    private bool _hasImage;

    private FontAtlas(string path) => Path = path;

    /// <summary>The file the glyphs come from.</summary>
    public string Path { get; }

    /// <summary>The glyphs of <paramref name="codepoints"/> from the font at <paramref name="path"/>, <paramref name="size"/> pixels tall; none (<see cref="Upload"/> gives null) when the file is missing or not a font.</summary>
    public static FontAtlas Rasterise(string path, int size, int[] codepoints)
    {
        var atlas = new FontAtlas(path);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return atlas;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null) return atlas;
        Rectangle* recs;
        Image image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // The glyph images become the atlas's pieces, with its alpha, as the image text functions want them.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(image, recs[i]);
        }
        atlas._font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
        atlas._image = image;
        atlas._hasImage = true;
        return atlas;
    }

    /// <summary>The font with its atlas as a texture, on the GL thread once the window is open; null when there were no glyphs or the texture could not be made. Once.</summary>
    public Font? Upload()
    {
        if (!_hasImage) return null;
        _hasImage = false;
        Font font = _font;
        font.Texture = Raylib.LoadTextureFromImage(_image);
        Raylib.UnloadImage(_image);
        if (font.Texture.Id != 0) return font;
        Raylib.UnloadFont(font);
        return null;
    }
}

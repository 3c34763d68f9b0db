using System.Runtime.InteropServices;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Pelloran.Desktop.Tools;

/// <summary>
/// The game's font rasterised on the CPU, for pictures drawn without a window: Raylib's font loader needs a GPU for
/// its texture, but its glyph images and the image text functions do not.
/// </summary>
public sealed unsafe class CanvasFont : IDisposable
{
    /// <summary>Glyphs are rasterised this tall; the image text functions scale them to the size asked for.</summary>
    public const int RasterSize = 96;

    // Beyond what the game's labels use: stars, a dash and a dot for the pictures' own text.
    private const string Extras = "★–·≥";

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;

    private CanvasFont(GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        _glyphs = glyphs;
        _recs = recs;
        Font = new Font { BaseSize = RasterSize, GlyphCount = count, GlyphPadding = 0, Recs = recs, Glyphs = glyphs };
    }

    public Font Font { get; }

    /// <summary>The font at <paramref name="path"/>; null when the file is missing or not a font.</summary>
    public static CanvasFont? Load(string? path = null)
    {
        path ??= GameFont.DefaultPath;
        if (!File.Exists(path)) return null;
        byte[] file = File.ReadAllBytes(path);
        int[] codepoints = [.. GameFont.Codepoints().Concat(Extras.Select(c => (int)c)).Distinct()];
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, RasterSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        for (int i = 0; i < codepoints.Length; i++) glyphs[i].Image = Coverage(glyphs[i].Image);
        // Each glyph stands alone rather than in an atlas, so its rectangle is just its image's size.
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)codepoints.Length, (nuint)sizeof(Rectangle));
        for (int i = 0; i < codepoints.Length; i++) recs[i] = new Rectangle(0, 0, glyphs[i].Image.Width, glyphs[i].Image.Height);
        return new CanvasFont(glyphs, recs, codepoints.Length);
    }

    /// <summary>
    /// A glyph's grey coverage as white with that coverage for alpha, as a font atlas holds it: drawn as it comes,
    /// the grey would be opaque, a dark box around every letter.
    /// </summary>
    private static Image Coverage(Image grey)
    {
        if (grey.Width == 0 || grey.Height == 0) return grey;
        Image white = Raylib.GenImageColor(grey.Width, grey.Height, Color.White);
        Raylib.ImageAlphaMask(ref white, grey);
        Raylib.UnloadImage(grey);
        return white;
    }

    public void Dispose()
    {
        Raylib.UnloadFontData(_glyphs, Font.GlyphCount);
        NativeMemory.Free(_recs);
    }
}

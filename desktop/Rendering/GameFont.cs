using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>The TTF the game writes with, with Raylib's built-in font when the file is missing.</summary>
public static class GameFont
{
    public const string FileName = "DejaVuSans-Bold.ttf";

    /// <summary>Where Debian's fonts-dejavu-core puts it, for a build that does not carry its own copy.</summary>
    public const string SystemPath = "/usr/share/fonts/truetype/dejavu/" + FileName;

    /// <summary>The copy shipped beside the executable, so every platform draws the same text; else the system's.</summary>
    public static string DefaultPath => File.Exists(ShippedPath) ? ShippedPath : SystemPath;

    private static string ShippedPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Glyphs are rasterised at this size; larger text is scaled up from it (bilinear).</summary>
    public const int LoadedSize = 64;

    /// <summary>Every character the game writes (printable ASCII, the division and multiplication signs, the star, the dash and the page arrows).</summary>
    public static int[] Codepoints() => [.. Engine.UI.Label.Charset.Distinct().Select(c => (int)c)];

    /// <summary>The game font's glyphs from <paramref name="path"/> (the default one when none), rasterised for <see cref="Load(FontAtlas)"/>: on any thread.</summary>
    public static FontAtlas Rasterise(string? path = null) => FontAtlas.Rasterise(path ?? DefaultPath, LoadedSize, Codepoints());

    /// <summary>Loads the font at <paramref name="path"/>; tells why and falls back to the built-in one when it cannot.</summary>
    public static Font Load(string? path = null) => Load(Rasterise(path));

    /// <summary>The font of <paramref name="atlas"/> on the GPU; tells why and falls back to the built-in one when it cannot.</summary>
    public static Font Load(FontAtlas atlas)
    {
        if (atlas.Upload() is { } font)
        {
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return font;
            }
            Raylib.UnloadFont(font);
        }
        Console.Error.WriteLine($"Pelloran: font '{atlas.Path}' could not be loaded; using the built-in font.");
        return Raylib.GetFontDefault();
    }
}

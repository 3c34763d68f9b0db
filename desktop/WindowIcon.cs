using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>The window's icon, drawn at start-up in the game's own colours: a ball on a stretch of track between its kerbs.</summary>
public static class WindowIcon
{
    public const int Size = 64;

    private static readonly Color Track = new(0x70, 0x7e, 0x86, 0xff);
    private static readonly Color Kerb = new(0xf4, 0xf4, 0xf4, 0xff);
    private static readonly Color Marker = new(0xff, 0xd8, 0x4a, 0xff);
    private static readonly Color Shadow = new(0x4c, 0x57, 0x5e, 0xff);
    private static readonly Color Ball = new(0xf7, 0xf7, 0xf2, 0xff);
    private static readonly Color Shade = new(0xd9, 0xdb, 0xd6, 0xff);

    public static void Set()
    {
        Image icon = Draw();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>The icon's pixels, RGBA as the window wants them; the caller unloads the image.</summary>
    public static Image Draw()
    {
        Image icon = Raylib.GenImageColor(Size, Size, Track);
        Raylib.ImageDrawRectangle(ref icon, 0, 0, 6, Size, Kerb);
        Raylib.ImageDrawRectangle(ref icon, Size - 6, 0, 6, Size, Kerb);
        Raylib.ImageDrawRectangle(ref icon, 29, 2, 6, 12, Marker);
        Raylib.ImageDrawCircle(ref icon, 35, 45, 15, Shadow);
        Raylib.ImageDrawCircle(ref icon, 32, 40, 15, Shade);
        Raylib.ImageDrawCircle(ref icon, 30, 38, 12, Ball);
        return icon;
    }
}

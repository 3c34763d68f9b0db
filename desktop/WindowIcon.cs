using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// The game's icon, drawn in its own colours: a lit ball on a stretch of track between its kerbs. The window's
/// icon is drawn at start-up; the release's icon files are the same picture at other sizes.
/// </summary>
public static class WindowIcon
{
    /// <summary>The size the picture is laid out in; other sizes scale it.</summary>
    public const int Size = 64;

    private const int KerbWidth = 6;
    private const float BallRadius = 17f;
    private static readonly Vector2 BallCentre = new(32f, 36f);
    private static readonly Vector2 ShadowCentre = new(36f, 52f);
    private static readonly Vector2 ShadowRadii = new(17f, 6f);
    /// <summary>
    /// Points from the ball towards the light: image rows grow downwards, so negative Y is up, and
    /// positive Z faces the viewer.
    /// </summary>
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, -0.7f, 0.6f));

    private static readonly Vector3 Track = Rgb(0x70, 0x7e, 0x86);
    private static readonly Vector3 Kerb = Rgb(0xf4, 0xf4, 0xf4);
    private static readonly Vector3 Marker = Rgb(0xff, 0xd8, 0x4a);
    private static readonly Vector3 Shadow = Rgb(0x3a, 0x43, 0x49);
    private static readonly Vector3 BallLit = Rgb(0xff, 0xff, 0xfc);
    private static readonly Vector3 BallDark = Rgb(0xa9, 0xad, 0xa8);

    public static void Set()
    {
        Image icon = Draw();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>The icon's pixels, RGBA as the window wants them; the caller unloads the image.</summary>
    public static Image Draw(int size = Size)
    {
        Image icon = Raylib.GenImageColor(size, size, Color.Blank);
        float pixel = (float)Size / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                Vector3 c = Pixel(new Vector2(x + 0.5f, y + 0.5f) * pixel, pixel);
                Raylib.ImageDrawPixel(ref icon, x, y, new Color((byte)(c.X * 255f), (byte)(c.Y * 255f), (byte)(c.Z * 255f), (byte)255));
            }
        return icon;
    }

    /// <summary>The colour at <paramref name="p"/>, in the layout's units, for a pixel <paramref name="pixel"/> of them wide.</summary>
    private static Vector3 Pixel(Vector2 p, float pixel)
    {
        Vector3 c = p.X < KerbWidth || p.X > Size - KerbWidth ? Kerb
            : MathF.Abs(p.X - 32f) < 3f && p.Y > 2f && p.Y < 14f ? Marker
            : Track;
        // Edges a pixel wide blend, so the round shapes are not stepped.
        float shadow = Math.Clamp((1f - ((p - ShadowCentre) / ShadowRadii).Length()) * ShadowRadii.Y / pixel, 0f, 1f);
        c = Vector3.Lerp(c, Shadow, 0.6f * shadow);
        Vector2 offset = (p - BallCentre) / BallRadius;
        float ball = Math.Clamp(BallRadius * (1f - offset.Length()) / pixel + 0.5f, 0f, 1f);
        if (ball <= 0f) return c;
        var normal = new Vector3(offset, MathF.Sqrt(MathF.Max(0f, 1f - offset.LengthSquared())));
        float lit = Math.Clamp(Vector3.Dot(normal, Light), 0f, 1f);
        return Vector3.Lerp(c, Vector3.Lerp(BallDark, BallLit, lit), ball);
    }

    private static Vector3 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}

using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// The interface's drawn icons, built from simple filled shapes so they stay crisp at any size: a star
/// and a pointing hand. Each sits in a screen rectangle (origin top left, y down) with a dark rim and a
/// soft shadow, so a white hand or a grey star still reads over a pale track.
/// </summary>
public static class IconDraw
{
    private const int StarPoints = 5;

    // How far in the star's notches lie, as a share of its tips.
    private const float StarInner = 0.48f;

    private static readonly Color Rim = new(30, 34, 48, 255);

    public static void Star(Rectangle bounds, Color color)
    {
        float radius = MathF.Min(bounds.Width, bounds.Height) / 2f;
        var centre = new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        float rim = MathF.Max(1.5f, radius * 0.1f);
        StarShape(centre + new Vector2(rim, rim * 1.5f), radius, Shadow(color));
        StarShape(centre, radius, Rimmed(color));
        StarShape(centre, radius - rim, color);
        // A paler upper half catches the light.
        StarShape(centre - new Vector2(0f, radius * 0.08f), (radius - rim) * 0.55f, Lighter(color));
    }

    /// <summary>The star's outline, tip first, going round the way Raylib fills triangles facing the viewer.</summary>
    public static Vector2[] StarOutline(Vector2 centre, float radius)
    {
        var points = new Vector2[StarPoints * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float r = i % 2 == 0 ? radius : radius * StarInner;
            // Screen y grows downwards, so going round by decreasing angle turns anticlockwise on screen.
            float angle = -MathF.PI / 2f - i * MathF.PI / StarPoints;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return points;
    }

    public static void Hand(Rectangle bounds, Color color)
    {
        float size = MathF.Min(bounds.Width, bounds.Height);
        var origin = new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        float rim = MathF.Max(1.5f, size * 0.045f);
        HandShape(origin + new Vector2(rim, rim * 1.5f), size, rim, Shadow(color));
        HandShape(origin, size, rim, Rimmed(color));
        HandShape(origin, size, 0f, color);
    }

    /// <summary>The hand in a box <paramref name="size"/> across about <paramref name="origin"/>, every part grown by <paramref name="grow"/> pixels.</summary>
    private static void HandShape(Vector2 origin, float size, float grow, Color color)
    {
        Vector2 At(float x, float y) => origin + new Vector2(x, y) * size;
        // The palm, then the three folded fingers along its top, the thumb, and the raised index finger.
        Raylib.DrawRectangleRounded(new Rectangle(At(-0.16f, 0.0f) - new Vector2(grow), new Vector2(0.56f * size + 2f * grow, 0.46f * size + 2f * grow)), 0.45f, 8, color);
        Capsule(At(0.16f, -0.02f), At(0.16f, 0.12f), 0.17f * size + 2f * grow, color);
        Capsule(At(0.31f, 0.01f), At(0.31f, 0.14f), 0.16f * size + 2f * grow, color);
        Capsule(At(-0.14f, 0.26f), At(-0.34f, 0.06f), 0.16f * size + 2f * grow, color);
        Capsule(At(-0.02f, -0.38f), At(-0.02f, 0.08f), 0.19f * size + 2f * grow, color);
    }

    private static void StarShape(Vector2 centre, float radius, Color color)
    {
        if (radius <= 0f) return;
        Vector2[] outline = StarOutline(centre, radius);
        for (int i = 0; i < outline.Length; i++)
            Raylib.DrawTriangle(centre, outline[i], outline[(i + 1) % outline.Length], color);
    }

    private static void Capsule(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Raylib.DrawLineEx(a, b, thickness, color);
        Raylib.DrawCircleV(a, thickness / 2f, color);
        Raylib.DrawCircleV(b, thickness / 2f, color);
    }

    private static Color Rimmed(Color color) => Rim with { A = color.A };

    private static Color Shadow(Color color) => new(0, 0, 0, color.A * 60 / 255);

    private static Color Lighter(Color color) => new(
        color.R + (255 - color.R) * 2 / 5, color.G + (255 - color.G) * 2 / 5, color.B + (255 - color.B) * 2 / 5, color.A / 2);
}

/*
 * Builds a complete SceneFrame from fixed numbers and a time. Build makes a new frame on each call
 * and passes it through the Add methods, which append to its lists and keep no state between
 * calls. Ground level is y = 0 and the track runs along +z: the crowd's front is at 11, then come
 * the gate at 19, hoops from 31 and obstacles from 45. Only the crowd's bobbing and the confetti
 * depend on time.
 */
using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// A made-up level with the look and the load of a real one: three track boxes, ten cubes (gate panels,
/// posts, obstacles), ten tori (hoops), a crowd of 490 balls and its labels. It stands in until the game's
/// scene is drawn, and is what the bench measures.
/// </summary>
public static class SyntheticLevel
{
    public const int CrowdSize = 490;
    public const float BallRadius = 0.24f;
    public const float TrackWidth = 8f;

    private static readonly Color Track = new(112, 142, 118, 255);
    private static readonly Color TrackAlternate = new(102, 130, 108, 255);
    private static readonly Color Post = new(235, 235, 240, 255);
    private static readonly Color Obstacle = new(200, 90, 70, 255);
    /// <summary>
    /// The alpha of 150 is why gate panels go into SeeThrough rather than Opaque.
    /// </summary>
    private static readonly Color Good = new(60, 140, 255, 150);
    private static readonly Color Bad = new(240, 70, 70, 150);
    private static readonly Color Hoop = new(250, 200, 40, 255);
    private static readonly Color HoopFloor = new(90, 200, 110, 255);
    private static readonly Color White = new(245, 245, 245, 255);
    private static readonly Color Orange = new(255, 140, 30, 255);

    /// <summary>The level at <paramref name="time"/> seconds: the crowd bobs a little so frames differ.</summary>
    public static SceneFrame Build(float time)
    {
        var frame = new SceneFrame
        {
            Camera = new CameraView(new Vector3(0f, 21f, -30f), new Vector3(0f, 0f, 16f), 48f),
        };
        AddTrack(frame);
        AddGate(frame, 19f);
        AddObstacles(frame);
        AddHoops(frame);
        AddCrowd(frame, front: 11f, time);
        AddEffects(frame, time);
        return frame;
    }

    private static void AddTrack(SceneFrame frame)
    {
        for (int i = 0; i < 3; i++)
        {
            // The boxes start at z = -25, 20 and 65 and meet end to end up to 110. With the centre
            // at -0.25 and a height of 0.5, their tops lie at y = 0.
            float start = -25f + i * 45f;
            var centre = new Vector3(0f, -0.25f, start + 22.5f);
            frame.Opaque.Add(MeshDraw.At(MeshKind.Box, centre, new Vector3(TrackWidth, 0.5f, 45f), i % 2 == 0 ? Track : TrackAlternate));
        }
    }

    private static void AddGate(SceneFrame frame, float z)
    {
        // 3.7 wide, so the right panel, centred at x = 2, spans 0.15 to 3.85 and just fills the
        // gap between the 0.3 wide posts at 0 and 4.
        var panel = new Vector3(TrackWidth / 2f - 0.3f, 2.4f, 0.2f);
        foreach ((float x, Color color, string text) in new[] { (-TrackWidth / 4f, Good, "+5"), (TrackWidth / 4f, Bad, "\u00F72") })
        {
            frame.SeeThrough.Add(MeshDraw.At(MeshKind.Box, new Vector3(x, 1.2f, z), panel, color));
            frame.Labels.Add(new WorldLabel(new Vector3(x, 1.4f, z), text, 1.1f, Color.White));
        }
        foreach (float x in new[] { -TrackWidth / 2f, 0f, TrackWidth / 2f })
        {
            frame.Opaque.Add(MeshDraw.At(MeshKind.Box, new Vector3(x, 1.3f, z), new Vector3(0.3f, 2.6f, 0.3f), Post));
            frame.Shadows.Add(new BlobShadow(new Vector3(x, 0f, z), 0.5f));
        }
    }

    private static void AddObstacles(SceneFrame frame)
    {
        for (int i = 0; i < 5; i++)
        {
            var position = new Vector3((i % 2 == 0 ? -1.8f : 1.8f), 0.6f, 45f + i * 9f);
            // Row-vector order: scale, turn, then move. Translating before the turn would swing
            // the box round the world origin. The position's y of 0.6 is half the 1.2 scale.
            var world = Matrix4x4.CreateScale(1.2f) * Matrix4x4.CreateRotationY(0.4f * i) * Matrix4x4.CreateTranslation(position);
            frame.Opaque.Add(new MeshDraw(MeshKind.Box, world, Obstacle));
            frame.Shadows.Add(new BlobShadow(position with { Y = 0f }, 1.1f));
        }
    }

    private static void AddHoops(SceneFrame frame)
    {
        for (int i = 0; i < 10; i++)
        {
            float z = 31f + i * 8f;
            float size = i == 0 ? 4f : 2.6f;
            // The first hoop is larger and in the middle; the others alternate, odd ones at x = 2
            // and even ones at -2.
            float x = i == 0 ? 0f : (i % 2 == 0 ? -2f : 2f);
            var centre = new Vector3(x, size / 2f + 0.3f, z);
            frame.Opaque.Add(MeshDraw.At(MeshKind.Torus, centre, new Vector3(size), Hoop));
            frame.Opaque.Add(MeshDraw.At(MeshKind.Cylinder, new Vector3(x, 0.03f, z), new Vector3(size * 0.8f, 0.06f, size * 0.8f), HoopFloor));
            frame.Labels.Add(new WorldLabel(centre with { Y = size + 1.1f }, (5 + i * 3).ToString(System.Globalization.CultureInfo.InvariantCulture), 1.2f, Color.White));
        }
    }

    /// <summary>Confetti over the first hoop and a steering line drawn ahead of the crowd.</summary>
    private static void AddEffects(SceneFrame frame, float time)
    {
        // The gate colours are made opaque here because the alpha is set again per particle below.
        Color[] confetti = [Orange, Good with { A = 255 }, Bad with { A = 255 }, Hoop];
        for (int i = 0; i < 24; i++)
        {
            float angle = i * 2.4f + time;
            // The fraction wraps every two seconds. Alpha falls to 0 as rise nears 1, so the jump
            // from y = 5 back to y = 1 does not show.
            float rise = (i * 0.37f + time * 0.5f) % 1f;
            var position = new Vector3(MathF.Cos(angle) * 2.2f, 1f + rise * 4f, 31f + MathF.Sin(angle) * 0.8f);
            frame.Particles.Add(new Particle(position, 0.35f, confetti[i % confetti.Length] with { A = (byte)(255 * (1f - rise)) }));
        }
        var path = new Vector3[16];
        for (int i = 0; i < path.Length; i++)
        {
            // Runs from z = 11.6, just ahead of the crowd's front, to 18.35, short of the gate.
            // Trail takes its oldest point first, so the ribbon is widest at the far end.
            float z = 11.6f + i * 0.45f;
            path[i] = new Vector3(MathF.Sin((z - 11.6f) * 0.4f) * 1.6f, 0.05f, z);
        }
        frame.Trails.Add(new Trail(path, Color.Yellow));
    }

    private static void AddCrowd(SceneFrame frame, float front, float time)
    {
        // The spacing of 0.504 is a little more than the ball diameter of 0.48.
        Vector2[] offsets = PyramidFormation.Offsets(CrowdSize, BallRadius * 2.1f, maxRowWidth: 15);
        for (int i = 0; i < offsets.Length; i++)
        {
            // The negative half of the sine is cut to 0, so a ball rests on the ground for half
            // its cycle and never sinks into it; i * 0.7 puts neighbours out of step.
            float bob = 0.06f * MathF.Max(0f, MathF.Sin(time * 8f + i * 0.7f));
            var position = new Vector3(offsets[i].X, BallRadius + bob, front + offsets[i].Y);
            // Orange falls on ball 0 and on 3, 10, 17 and so on.
            Color color = i == 0 || i % 7 == 3 ? Orange : White;
            frame.Balls.Add(new BallInstance(position, BallRadius, color));
            // The shadow stays at y = 0 while the ball rises.
            frame.Shadows.Add(new BlobShadow(position with { Y = 0f }, BallRadius * 1.3f, 0.25f));
        }
        frame.Labels.Add(new WorldLabel(new Vector3(0f, 1.4f, front), CrowdSize.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.9f, Color.White));
    }
}

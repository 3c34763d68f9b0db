using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="SceneFrame"/> in its parts, in this order: the clear, the scenery (opaque and uploaded
/// meshes), the crowd, its shadows, the see-through meshes, the effects (particles and trails), then the labels
/// over the 3D view. The scenery is most of the pixels; sent first and flushed, the software renderer fills it
/// while the balls are still being gathered and sent.
/// </summary>
public static class SceneFrameDrawer
{
    /// <summary>Clears to the sky; <see cref="DrawScenery"/> next.</summary>
    public static void Clear(SceneFrame frame) => GlClear.All(frame.Sky);

    /// <summary>Opens the 3D view and draws the scenery; the crowd, its shadows, the see-through meshes and the effects follow.</summary>
    public static void DrawScenery(DrawToolkit toolkit, SceneFrame frame)
    {
        toolkit.Begin3D(frame.Camera, frame.Light);
        toolkit.Meshes.DrawOpaque(CollectionsMarshal.AsSpan(frame.Opaque), frame.Light, frame.Camera.Position);
        toolkit.Meshes.Draw(CollectionsMarshal.AsSpan(frame.Uploaded));
        GlFlush.Now();
    }

    /// <summary>The balls, packed beforehand (<see cref="BallRenderer.Pack"/>).</summary>
    public static void DrawCrowd(DrawToolkit toolkit, SceneFrame frame) => toolkit.Balls.Draw(CollectionsMarshal.AsSpan(frame.Balls));

    /// <summary>After the balls, so the depth test throws away the shadow hidden under them before shading it; packed beforehand (<see cref="ShadowRenderer.Pack"/>).</summary>
    public static void DrawShadows(DrawToolkit toolkit, SceneFrame frame) => toolkit.Shadows.Draw();

    public static void DrawSeeThrough(DrawToolkit toolkit, SceneFrame frame) => toolkit.Meshes.Draw(CollectionsMarshal.AsSpan(frame.SeeThrough));

    /// <summary>The particles (packed beforehand, <see cref="ParticleRenderer.Pack"/>) and trails, last in the 3D view, which this closes; <see cref="DrawLabels"/> next.</summary>
    public static void DrawEffects(DrawToolkit toolkit, SceneFrame frame)
    {
        toolkit.Particles.Draw();
        foreach (Trail trail in frame.Trails) EffectDraw.Trail(frame.Camera, trail.Points, trail.Color, trail.Width);
        toolkit.End3D();
    }

    /// <summary>The world labels over the 3D view, at the window's resolution; the screen box of each one drawn goes into <paramref name="boxes"/>.</summary>
    public static void DrawLabels(DrawToolkit toolkit, SceneFrame frame, List<Rectangle> boxes)
    {
        boxes.Clear();
        foreach (WorldLabel label in frame.Labels)
            if (toolkit.Text.DrawLabel(frame.Camera, label.Position, label.Text, label.Height, label.Color) is { } box) boxes.Add(box);
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="SceneFrame"/> in two halves: the scenery (opaque and uploaded meshes), then the rest
/// (balls, shadows, see-through meshes, particles and trails); then the labels over the 3D view. The scenery
/// is most of the pixels; sent first and flushed, the software renderer fills it while the balls are
/// still being gathered and sent.
/// </summary>
public static class SceneFrameDrawer
{
    /// <summary>Clears to the sky, opens the 3D view and draws the scenery; call <see cref="DrawRest"/> next.</summary>
    public static void DrawScenery(DrawToolkit toolkit, SceneFrame frame)
    {
        GlClear.All(frame.Sky);
        toolkit.Begin3D(frame.Camera, frame.Light);
        toolkit.Meshes.DrawOpaque(CollectionsMarshal.AsSpan(frame.Opaque));
        toolkit.Meshes.Draw(CollectionsMarshal.AsSpan(frame.Uploaded));
        GlFlush.Now();
    }

    /// <summary>Draws the rest of a frame into the 3D view <see cref="DrawScenery"/> opened and closes it; <see cref="DrawLabels"/> next.</summary>
    public static void DrawRest(DrawToolkit toolkit, SceneFrame frame)
    {
        toolkit.Balls.Draw(CollectionsMarshal.AsSpan(frame.Balls));
        // After the balls, so the depth test throws away the shadow hidden under them before shading it.
        toolkit.Shadows.Draw(CollectionsMarshal.AsSpan(frame.Shadows));
        toolkit.Meshes.Draw(CollectionsMarshal.AsSpan(frame.SeeThrough));
        toolkit.Particles.Draw(frame.Camera, CollectionsMarshal.AsSpan(frame.Particles));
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

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>Draws a <see cref="SceneFrame"/>: opaque meshes, uploaded meshes, balls, shadows, see-through meshes, particles and trails, then labels over the 3D view.</summary>
public static class SceneFrameDrawer
{
    public static void Draw(DrawToolkit toolkit, SceneFrame frame)
    {
        Raylib.ClearBackground(frame.Sky);
        toolkit.Begin3D(frame.Camera, frame.Light);
        toolkit.Meshes.DrawOpaque(CollectionsMarshal.AsSpan(frame.Opaque));
        toolkit.Meshes.Draw(CollectionsMarshal.AsSpan(frame.Uploaded));
        toolkit.Balls.Draw(CollectionsMarshal.AsSpan(frame.Balls));
        // After the balls, so the depth test throws away the shadow hidden under them before shading it.
        toolkit.Shadows.Draw(CollectionsMarshal.AsSpan(frame.Shadows));
        toolkit.Meshes.Draw(CollectionsMarshal.AsSpan(frame.SeeThrough));
        EffectDraw.Particles(frame.Camera, CollectionsMarshal.AsSpan(frame.Particles));
        foreach (Trail trail in frame.Trails) EffectDraw.Trail(trail.Points, trail.Color);
        toolkit.End3D();
        foreach (WorldLabel label in frame.Labels)
            toolkit.Text.DrawLabel(frame.Camera, label.Position, label.Text, label.Height, label.Color);
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>Draws a <see cref="SceneFrame"/>: opaque first, blended things after, labels over the 3D view.</summary>
public static class SceneFrameDrawer
{
    public static void Draw(DrawToolkit toolkit, SceneFrame frame)
    {
        Raylib.ClearBackground(frame.Sky);
        toolkit.Begin3D(frame.Camera, frame.Light);
        toolkit.Meshes.Draw(CollectionsMarshal.AsSpan(frame.Opaque));
        toolkit.Shadows.Draw(CollectionsMarshal.AsSpan(frame.Shadows));
        toolkit.Balls.Draw(CollectionsMarshal.AsSpan(frame.Balls));
        toolkit.Meshes.Draw(CollectionsMarshal.AsSpan(frame.SeeThrough));
        EffectDraw.Particles(frame.Camera, CollectionsMarshal.AsSpan(frame.Particles));
        toolkit.End3D();
        foreach (WorldLabel label in frame.Labels)
            toolkit.Text.DrawLabel(frame.Camera, label.Position, label.Text, label.Height, label.Color);
    }
}

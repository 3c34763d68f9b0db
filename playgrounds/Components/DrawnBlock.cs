using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Physics;
using Engine.Rendering;
using Kolvari.Gameplay.Draw;
using Kolvari.Helpers;

namespace Pelloran.Playgrounds;

/// <summary>
/// A drawing made solid: the block appears in the world where its stroke was seen on screen, as
/// large as it looked there, facing the camera, and then falls as a body. The stroke's points
/// are screen pixels, so the camera it was drawn through places it.
/// </summary>
public sealed class DrawnBlock : DrawResult
{
    /// <summary>The camera the stroke was drawn through; without one the block stays where its template put it, unscaled.</summary>
    public Camera? view;

    /// <summary>How far in front of the camera the block appears, in world units.</summary>
    public float distance = 10f;

    /// <summary>The body that lets it fall; added by <see cref="Create()"/>.</summary>
    public Rigidbody? Body { get; private set; }

    public override PointsToMeshResult Create()
    {
        var result = base.Create();
        if (result.Mesh is null || templateData is null || templateData.points.Length == 0) return result;
        PlaceWhereDrawn(templateData.points[0], templateData.options.WidthMultiply);
        Body = GetComponent<Rigidbody>() ?? Object.AddComponent<Rigidbody>();
        return result;
    }

    /// <summary>
    /// The mesh is the stroke's pixels from its first point times the width multiplier; scaled by
    /// the world size of a pixel at <see cref="distance"/> over that multiplier, it covers what
    /// was drawn. It stands upright, turned only as the camera is turned about the vertical: a
    /// body does not turn as it falls, and a block tilted with a camera that looks down would
    /// land leaning. Seen from a camera that looks down a little, the upright block is a little
    /// shorter than its line on screen, by the cosine of the camera's tilt.
    /// </summary>
    private void PlaceWhereDrawn(Vector3 firstPoint, float widthMultiply)
    {
        if (!view.Exists() || !(widthMultiply > 0f)) return;
        var screen = World.Screen;
        float pixel = 2f * distance * MathF.Tan(view.FieldOfView * MathF.PI / 360f) / screen.Height;
        var upright = Euler.ToQuaternion(0f, view.Transform.EulerAngles.Y, 0f);
        Transform.SetPositionAndRotation(view.ScreenToWorldPoint(new Vector3(firstPoint.X, firstPoint.Y, distance)), upright);
        Transform.LocalScale = new Vector3(pixel / widthMultiply);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Kolvari.Helpers;
using Pelloran.Content.Levels;
using Pelloran.Definitions;
using Pelloran.Gameplay.Tasks;

namespace Pelloran.Content.Templates;

/// <summary>
/// The track of a level: one solid box per piece for the navigation mesh and for bouncing balls,
/// drawn as stripes with kerbs where an edge is not covered by another piece; and the level's
/// positions tagged "Pickup", as undrawn zones.
/// </summary>
public static class TrackBuilder
{
    public const string RunoutName = "Track Runout";

    /// <summary>The most stripes one piece draws, each with its kerbs: a longer piece draws longer stripes.</summary>
    public const int MostStripes = 200;

    public static void Build(SceneObject level, LevelData data, TrackLook look)
    {
        var pieces = data.Track.ToList();
        if (Runout(data, look) is { } runout) pieces.Add(runout);
        var geometry = new TrackGeometry(pieces);
        for (int p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            var obj = level.World.CreateObject(p < data.Track.Count ? $"Track {p}" : RunoutName, level.Transform);
            obj.AddComponent(new BoxCollider
            {
                Center = new Vector3(piece.X, -look.thickness / 2f, piece.StartZ + piece.Length / 2f),
                Size = new Vector3(piece.Width, look.thickness, piece.Length),
            });
            // Later pieces sit a hair lower, so overlapping stripes never fight over the same depth.
            float top = -0.002f * p;
            int stripes = (int)Math.Clamp(MathF.Ceiling(piece.Length / look.stripeLength), 1f, MostStripes);
            float stripe = piece.Length / stripes;
            for (int i = 0; i < stripes; i++)
            {
                float z = piece.StartZ + stripe * (i + 0.5f);
                Shapes.Box(obj, "Stripe", new Vector3(piece.X, top - look.thickness / 2f, z), new Vector3(piece.Width, look.thickness, stripe),
                    i % 2 == 0 ? look.color : look.alternateColor);
                AddKerbs(obj, geometry.SpansAt(z), piece, z, stripe, look);
            }
        }
        foreach (var pickup in data.Pickups) AddMarker(level, pickup, look);
    }

    /// <summary>The track past the level's last piece, as wide as the stretch under the dummy; none when the look asks for none.</summary>
    private static TrackPiece? Runout(LevelData data, TrackLook look)
    {
        if (look.runout <= 0f || data.Track.Count == 0) return null;
        var atDummy = new TrackGeometry(data.Track).SpansAt(data.Dummy.Z).FirstOrDefault(s => s.From <= 0f && s.To >= 0f);
        if (atDummy.Length <= 0f) return null;
        return new TrackPiece(atDummy.Middle, data.Track.Max(p => p.EndZ), look.runout, atDummy.Length);
    }

    private static void AddKerbs(SceneObject obj, IReadOnlyList<Span> spans, TrackPiece piece, float z, float length, TrackLook look)
    {
        foreach (float side in Shapes.Sides)
        {
            float edge = piece.X + side * piece.Width / 2f;
            // An edge that lies inside another piece is open track, not a kerb.
            float outside = edge + side * (look.kerbWidth + TrackRules.Tolerance);
            if (spans.Any(s => outside > s.From && outside < s.To)) continue;
            var centre = new Vector3(edge + side * look.kerbWidth / 2f, look.kerbHeight / 2f - look.thickness / 2f, z);
            Shapes.Box(obj, "Kerb", centre, new Vector3(look.kerbWidth, look.kerbHeight + look.thickness, length), look.kerbColor);
        }
    }

    private static void AddMarker(SceneObject level, PickupData pickup, TrackLook look)
    {
        var obj = level.World.CreateObject("Pickup", level.Transform);
        obj.Tag = Tags.Pickup;
        obj.Transform.LocalPosition = new Vector3(pickup.X, pickup.Y, pickup.Z);
        obj.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(look.markerSize, 1f, look.markerSize) });
        obj.AddComponent<JumpTaskCollider>();
    }
}

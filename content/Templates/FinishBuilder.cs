using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Kolvari.Helpers;
using Pelloran.Content.Levels;
using Pelloran.Gameplay.Tasks;

namespace Pelloran.Content.Templates;

/// <summary>The finish line across the track: a trigger the width of the track, a chequered strip and an arch with a banner.</summary>
public static class FinishBuilder
{
    public static SceneObject Build(SceneObject level, LevelData data, FinishLook look)
    {
        var span = CentreSpan(data);
        float width = span.Length;
        var obj = level.World.CreateObject("Finish", level.Transform);
        obj.Transform.LocalPosition = new Vector3(span.Middle, 0f, data.FinishZ);
        obj.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1.5f, 0f), Size = new Vector3(width, 3f, look.depth) });
        obj.AddComponent<FinishTaskCollider>();

        float square = width / look.squares;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < look.squares; i++)
            {
                var centre = new Vector3(-width / 2f + square * (i + 0.5f), 0.015f, (row - 0.5f) * look.depth / 2f);
                Shapes.Box(obj, "Square", centre, new Vector3(square, 0.03f, look.depth / 2f), (i + row) % 2 == 0 ? look.colorA : look.colorB);
            }
        foreach (float side in Shapes.Sides)
            Shapes.Box(obj, "Arch Post", new Vector3(side * (width / 2f + 0.2f), look.archHeight / 2f, 0f), new Vector3(0.35f, look.archHeight, 0.35f), look.archColor);
        Shapes.Box(obj, "Banner", new Vector3(0f, look.archHeight, 0f), new Vector3(width + 0.75f, 0.9f, 0.2f), look.archColor);
        Shapes.WorldLabel(obj, "Banner Text", new Vector3(0f, look.archHeight, -0.15f), look.labelHeight, look.labelColor).Text = look.bannerText;
        return obj;
    }

    /// <summary>The stretch of track at the finish that holds the centre line; the checks make sure there is one.</summary>
    private static Span CentreSpan(LevelData data)
    {
        var spans = new TrackGeometry(data.Track).SpansAt(data.FinishZ);
        foreach (var span in spans)
            if (span.From <= 0f && span.To >= 0f) return span;
        return spans.Count > 0 ? spans[0] : new Span(-4.5f, 4.5f);
    }
}

/*
 * Draws the editor's marks over a map that is already on the canvas, and keeps no state between
 * calls. Draw puts down the pointer's line, then the problem marks, then the selection, so later
 * marks lie over earlier ones; Ghost outlines a dragged thing at its new place. Both get a thing's
 * box from MapHit.BoxOf, and skip the thing when that returns null because the level no longer
 * holds it.
 */
using System.Numerics;
using Pelloran.Content.Levels;
using Pelloran.Desktop.Rendering;
using Pelloran.Desktop.Tools;
using Pelloran.Host.Editor;
using Pelloran.Host.Tools;

namespace Pelloran.Desktop.Editor;

/// <summary>What the editor draws over the level's map: the thing selected, a mark on every thing with a problem, the line under the pointer, a dragged thing's new place.</summary>
public static class EditorOverlay
{
    public static readonly Engine.Mathx.Color Selection = new(0.1f, 0.55f, 1f);
    public static readonly Engine.Mathx.Color Problem = new(0.9f, 0.12f, 0.1f);
    private static readonly Engine.Mathx.Color Pointer = new(0.1f, 0.1f, 0.15f);

    public static void Draw(IMapCanvas canvas, MapProjection map, LevelData level, EditorAnalysis analysis, EditorObject? selected, float pointerZ)
    {
        float x = map.ScreenX(pointerZ);
        canvas.Line(new Vector2(x, map.Top - 14f), new Vector2(x, map.Bottom + 4f), 1f, Pointer);
        // Several problems may concern the same thing; Distinct gives it one mark instead of one
        // for each problem.
        foreach (EditorObject thing in analysis.Problems.SelectMany(p => p.Concerns).Distinct())
            if (MapHit.BoxOf(level, map, thing) is { } box)
            {
                Outline(canvas, box.X - 3f, box.Y - 3f, box.Width + 6f, box.Height + 6f, 3f, Problem);
                canvas.Disc(new Vector2(box.X + box.Width + 3f, box.Y - 3f), 8f, Problem);
                canvas.TextCentred("!", new Vector2(box.X + box.Width + 3f, box.Y - 3f), 13f, new Engine.Mathx.Color(1f, 1f, 1f));
            }
        // Drawn 6 pixels out and 2.5 thick, this covers 6 to 3.5 pixels outside the box, while a
        // problem's outline covers 3 to 0, so both stay visible on one thing.
        if (selected is { } chosen && MapHit.BoxOf(level, map, chosen) is { } picked)
            Outline(canvas, picked.X - 6f, picked.Y - 6f, picked.Width + 12f, picked.Height + 12f, 2.5f, Selection);
    }

    /// <summary>Where a dragged thing will land once it is let go.</summary>
    public static void Ghost(IMapCanvas canvas, MapProjection map, LevelData level, EditorObject thing, (float Z, float X) target)
    {
        if (MapHit.BoxOf(level, map, thing) is not { } box) return;
        (float z, float x) = Host.Editor.Commands.LevelEdits.Holds(level, thing) ? Where(level, thing) : (0f, 0f);
        // The box moves by the difference between the two projected places, which keeps its offset
        // from the thing's own point.
        float dx = map.ScreenX(target.Z) - map.ScreenX(z);
        // These kinds are placed by z alone, so the ghost slides along the track and ignores the
        // pointer's height.
        float dy = thing.Kind is EditorObjectKind.Dummy or EditorObjectKind.Finish or EditorObjectKind.TrackEnd or EditorObjectKind.Fork ? 0f : map.ScreenY(target.X) - map.ScreenY(x);
        Outline(canvas, box.X + dx, box.Y + dy, box.Width, box.Height, 2f, Selection);
        canvas.Text($"z {LevelJson.Number(target.Z)}  x {LevelJson.Number(target.X)}", new Vector2(box.X + dx, box.Y + dy - 18f), 13f, TextAlign.Left, Selection);
    }

    /// <summary>
    /// Indexes straight into the level's lists, so the thing must be one the level holds; Ghost
    /// checks that first. Kinds without an x of their own give 0.
    /// </summary>
    private static (float Z, float X) Where(LevelData level, EditorObject thing) => thing.Kind switch
    {
        EditorObjectKind.Gate => (level.Gates[thing.Index].Z, level.Gates[thing.Index].X),
        EditorObjectKind.Hoop => (level.Hoops[thing.Index].Z, level.Hoops[thing.Index].X),
        EditorObjectKind.Pickup => (level.Pickups[thing.Index].Z, level.Pickups[thing.Index].X),
        EditorObjectKind.Fork => (level.Forks[thing.Index].StartZ, 0f),
        EditorObjectKind.Dummy => (level.Dummy.Z, 0f),
        EditorObjectKind.Finish => (level.FinishZ, 0f),
        _ => (level.Track.Max(p => p.EndZ), 0f),
    };

    /// <summary>
    /// Four filled bars, all inside the given box, so a caller that wants the frame clear of a
    /// thing must widen the box itself.
    /// </summary>
    private static void Outline(IMapCanvas canvas, float x, float y, float width, float height, float thickness, Engine.Mathx.Color colour)
    {
        canvas.Rectangle(x, y, width, thickness, colour);
        canvas.Rectangle(x, y + height - thickness, width, thickness, colour);
        canvas.Rectangle(x, y, thickness, height, colour);
        canvas.Rectangle(x + width - thickness, y, thickness, height, colour);
    }
}

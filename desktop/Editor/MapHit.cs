using System.Numerics;
using Pelloran.Content.Levels;
using Pelloran.Desktop.Tools;
using Pelloran.Host.Editor;
using Pelloran.Host.Tools;
using Raylib_cs;

namespace Pelloran.Desktop.Editor;

/// <summary>What on the map lies under the pointer: a gate or hoop first, then a pickup, a fork's walls, the dummy, the finish line, the track's end.</summary>
public static class MapHit
{
    private const float Reach = 7f;

    public static EditorObject? At(LevelData level, MapProjection map, Vector2 point)
    {
        for (int i = 0; i < level.Gates.Count; i++)
            if (BoxOf(map, level.Gates[i].Z, level.Gates[i].Left, level.Gates[i].Right).Near(point)) return new EditorObject(EditorObjectKind.Gate, i);
        for (int i = 0; i < level.Hoops.Count; i++)
            if (BoxOf(map, level.Hoops[i].Z, level.Hoops[i].Left, level.Hoops[i].Right).Near(point)) return new EditorObject(EditorObjectKind.Hoop, i);
        for (int i = 0; i < level.Pickups.Count; i++)
            if (Vector2.Distance(map.At(level.Pickups[i].Z, level.Pickups[i].X), point) <= Reach + 2f) return new EditorObject(EditorObjectKind.Pickup, i);
        for (int i = 0; i < level.Forks.Count; i++)
            if (ForkBox(map, level.Forks[i]).Near(point)) return new EditorObject(EditorObjectKind.Fork, i);
        Vector2 dummy = map.At(level.Dummy.Z, 0f);
        if (Math.Abs(point.X - dummy.X) <= 10f && Math.Abs(point.Y - dummy.Y) <= 20f) return EditorObject.Dummy;
        bool across = point.Y >= map.Top && point.Y <= map.Bottom;
        if (across && Math.Abs(point.X - map.ScreenX(level.FinishZ)) <= Reach) return EditorObject.Finish;
        if (across && Math.Abs(point.X - map.ScreenX(level.Track.Max(p => p.EndZ))) <= Reach) return EditorObject.TrackEnd;
        return null;
    }

    /// <summary>Where a gate or hoop from <paramref name="left"/> to <paramref name="right"/> at <paramref name="z"/> is drawn.</summary>
    public static Rectangle BoxOf(MapProjection map, float z, float left, float right)
    {
        float top = map.ScreenY(left) + 1f;
        return new Rectangle(map.ScreenX(z) - LevelMap.ItemPixels / 2f, top, LevelMap.ItemPixels, map.ScreenY(right) - 1f - top);
    }

    /// <summary>Where <paramref name="thing"/> is drawn, roughly: its box, or a small square about its point.</summary>
    public static Rectangle? BoxOf(LevelData level, MapProjection map, EditorObject thing)
    {
        if (!Host.Editor.Commands.LevelEdits.Holds(level, thing)) return null;
        return thing.Kind switch
        {
            EditorObjectKind.Gate => BoxOf(map, level.Gates[thing.Index].Z, level.Gates[thing.Index].Left, level.Gates[thing.Index].Right),
            EditorObjectKind.Hoop => BoxOf(map, level.Hoops[thing.Index].Z, level.Hoops[thing.Index].Left, level.Hoops[thing.Index].Right),
            EditorObjectKind.Pickup => Around(map.At(level.Pickups[thing.Index].Z, level.Pickups[thing.Index].X), 10f, 10f),
            EditorObjectKind.Fork => ForkBox(map, level.Forks[thing.Index]),
            EditorObjectKind.Dummy => Around(map.At(level.Dummy.Z, 0f), 10f, 20f),
            EditorObjectKind.Finish => new Rectangle(map.ScreenX(level.FinishZ) - 4f, map.Top, 8f, map.Height),
            _ => new Rectangle(map.ScreenX(level.Track.Max(p => p.EndZ)) - 4f, map.Top, 8f, map.Height),
        };
    }

    /// <summary>A fork's walls, from the split to the join.</summary>
    private static Rectangle ForkBox(MapProjection map, ForkData fork)
    {
        float top = map.ScreenY(fork.Walls.Min(w => w.From)) - 5f, bottom = map.ScreenY(fork.Walls.Max(w => w.To)) + 5f;
        return new Rectangle(map.ScreenX(fork.StartZ), top, fork.Length * MapProjection.PixelsPerZ, bottom - top);
    }

    private static Rectangle Around(Vector2 centre, float halfWidth, float halfHeight) =>
        new(centre.X - halfWidth, centre.Y - halfHeight, 2f * halfWidth, 2f * halfHeight);

    /// <summary>Whether <paramref name="point"/> lies on <paramref name="box"/> or within a couple of pixels of it.</summary>
    public static bool Near(this Rectangle box, Vector2 point) =>
        point.X >= box.X - 2f && point.X <= box.X + box.Width + 2f && point.Y >= box.Y - 2f && point.Y <= box.Y + box.Height + 2f;
}

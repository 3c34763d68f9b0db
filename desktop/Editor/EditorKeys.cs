using Pelloran.Content.Levels;
using Pelloran.Host.Editor;
using Pelloran.Host.Editor.Commands;
using Raylib_cs;

namespace Pelloran.Desktop.Editor;

/// <summary>
/// The keys that change the thing selected, as commands: T its type, W its width, ↑/↓ its value (Shift by ten) or
/// digits typed and Enter, G groups it with its neighbour in the row, U ungroups it, Delete takes it away; M marks
/// the dummy or makes it a giant. On a fork, W steps its lanes between two and three and the arrows change its length. The window's own keys (saving, undo, playing) are not here.
/// </summary>
public static class EditorKeys
{
    /// <summary>The widths W steps through: half the shipped track, all of it, a third.</summary>
    public static readonly float[] Widths = [4.5f, 9f, 3f];

    /// <summary>The command <paramref name="key"/> gives for <paramref name="selected"/>; null for a key that gives none.</summary>
    public static EditCommand? For(KeyboardKey key, bool shift, LevelData level, EditorObject? selected)
    {
        if (key == KeyboardKey.M) return new MarkDummyCommand(!level.Dummy.CompleteLevelAfterDestroy);
        if (selected is not { } thing || !LevelEdits.Holds(level, thing)) return null;
        int step = shift ? 10 : 1;
        if (thing.Kind == EditorObjectKind.Fork) return ForFork(key, step, level.Forks[thing.Index], thing);
        return key switch
        {
            KeyboardKey.T when thing.Kind == EditorObjectKind.Gate => SetTypeCommand.Next(level, thing),
            KeyboardKey.W when WidthOf(level, thing) is float width => new SetWidthCommand(thing, Next(Widths, width)),
            KeyboardKey.Up when ValueOf(level, thing) is int value => new SetValueCommand(thing, value + step),
            KeyboardKey.Down when ValueOf(level, thing) is int value => new SetValueCommand(thing, Math.Max(1, value - step)),
            KeyboardKey.G when NeighbourOf(level, thing) is { } other => new GroupCommand(thing, other),
            KeyboardKey.U when thing.Kind is EditorObjectKind.Gate or EditorObjectKind.Hoop => new UngroupCommand(thing),
            KeyboardKey.Delete when thing.IsListed => new DeleteCommand(thing),
            _ => null,
        };
    }

    // A fork's lanes (two or three) and its length are what W and the arrows change.
    private static EditCommand? ForFork(KeyboardKey key, int step, ForkData fork, EditorObject thing) => key switch
    {
        KeyboardKey.W => new SetLanesCommand(thing, fork.Lanes.Count == 2 ? 3 : 2),
        KeyboardKey.Up => new SetLengthCommand(thing, fork.Length + step),
        KeyboardKey.Down => new SetLengthCommand(thing, Math.Max(1f, fork.Length - step)),
        KeyboardKey.Delete => new DeleteCommand(thing),
        _ => null,
    };

    public static int? ValueOf(LevelData level, EditorObject thing) => thing.Kind switch
    {
        EditorObjectKind.Gate => level.Gates[thing.Index].Value,
        EditorObjectKind.Hoop => level.Hoops[thing.Index].Value,
        EditorObjectKind.Dummy => level.Dummy.Value,
        _ => null,
    };

    private static float? WidthOf(LevelData level, EditorObject thing) => thing.Kind switch
    {
        EditorObjectKind.Gate => level.Gates[thing.Index].Width,
        EditorObjectKind.Hoop => level.Hoops[thing.Index].Width,
        _ => null,
    };

    /// <summary>The nearest other gate (or hoop) in the same row, for G.</summary>
    private static EditorObject? NeighbourOf(LevelData level, EditorObject thing)
    {
        if (thing.Kind is not (EditorObjectKind.Gate or EditorObjectKind.Hoop)) return null;
        var items = thing.Kind == EditorObjectKind.Gate
            ? level.Gates.Select(g => (g.Z, g.X)).ToList()
            : level.Hoops.Select(h => (h.Z, h.X)).ToList();
        (float z, float x) = items[thing.Index];
        int best = -1;
        for (int i = 0; i < items.Count; i++)
            if (i != thing.Index && Math.Abs(items[i].Z - z) <= TrackRules.Tolerance && (best < 0 || Math.Abs(items[i].X - x) < Math.Abs(items[best].X - x))) best = i;
        return best < 0 ? null : new EditorObject(thing.Kind, best);
    }

    private static T Next<T>(T[] steps, T current) => steps[(Array.IndexOf(steps, current) + 1) % steps.Length];
}

/*
 * Writes the editor's text around the map from what the caller passes in, and changes nothing.
 * Heading fills the top of the window, PreviewCaption goes under the preview, Details fills the
 * space below the map and ClosePrompt covers the window. Texts at the right or bottom edge are
 * placed from the current screen size, so the window must be open. Numbers are formatted with the
 * invariant culture or by LevelJson, with Describe, Item and Count as the shared helpers.
 */
using System.Globalization;
using System.Numerics;
using Pelloran.Content.Levels;
using Pelloran.Desktop.Rendering;
using Pelloran.Desktop.Tools;
using Pelloran.Host.Editor;
using Raylib_cs;

namespace Pelloran.Desktop.Editor;

/// <summary>The editor's text around the map: the level's figures above, the thing selected and the problems below, the keys, the close prompt.</summary>
public static class EditorPanel
{
    private const float Left = 16f;
    private static readonly Engine.Mathx.Color Muted = ToolColours.Muted;
    private static readonly Engine.Mathx.Color Ink = ToolColours.Ink;

    /// <summary>
    /// Text only: the keys themselves are handled in EditorWindow, so a changed key needs a changed
    /// line here. Details reserves room by the length of this array.
    /// </summary>
    public static readonly string[] Help =
    [
        "drag: move (Shift: free, else on rows and lanes)   N / O / P / F: new gate / hoop / pickup / fork at the pointer   right click or Delete: remove",
        "T: type   W: width (a fork: its lanes)   ↑ ↓ or digits + Enter: value, a fork's length (Shift: by 10)   G: group with the neighbour   U: ungroup   M: dummy or giant",
        "Ctrl+S: save   Ctrl+Z / Ctrl+Y: undo / redo   Space: play from the pointer's row   A: autopilot plays it all   Esc: back   ← → or wheel: scroll",
    ];

    /// <summary>
    /// The left side holds the name and the figures, the right side the problem count and, beneath
    /// it, the last message; a null message leaves that place empty.
    /// </summary>
    public static void Heading(IMapCanvas canvas, EditorSession session, EditorAnalysis analysis, string? message)
    {
        LevelData level = session.Editor.Level;
        string dirty = session.Editor.IsDirty ? "  ·  unsaved" : "";
        canvas.Text($"Level {session.Number}  ·  {level.Name}{dirty}", new Vector2(Left, 10f), 20f, TextAlign.Left, Ink);
        var balance = analysis.Balance;
        // A losing greedy plan is reported by how many rows have a count: with 3 entries in
        // CountsAfterRows it reads "loses at row 3".
        string greedy = balance.GreedyWins ? Count(balance.Greedy.FinishCrowd) : $"loses at row {balance.Greedy.CountsAfterRows.Count}";
        // Stars is null when there are no thresholds to show, and the text then says that no plan
        // wins.
        string stars = analysis.Stars is { } s ? $"  ·  ★ {Count(s.OneStar)}  ★★ {Count(s.TwoStars)}  ★★★ {Count(s.ThreeStars)}" : "  ·  no plan wins";
        canvas.Text($"best {Count(balance.BestFinishCrowd)}  ·  greedy {greedy}  ·  worst {Count(balance.WorstFinishCrowd)}{stars}  ·  " +
            string.Create(CultureInfo.InvariantCulture, $"{balance.WinningPlans:#,0} of {balance.Plans:#,0} plans win"),
            new Vector2(Left, 38f), 15f, TextAlign.Left, Ink);
        string problems = analysis.Problems.Count == 0 ? "no problems" : $"{analysis.Problems.Count} problem{(analysis.Problems.Count == 1 ? "" : "s")}";
        var colour = analysis.Problems.Count == 0 ? new Engine.Mathx.Color(0.15f, 0.55f, 0.2f) : EditorOverlay.Problem;
        canvas.Text(problems, new Vector2(Raylib.GetScreenWidth() - Left, 12f), 15f, TextAlign.Right, colour);
        if (message is not null) canvas.Text(message, new Vector2(Raylib.GetScreenWidth() - Left, 38f), 14f, TextAlign.Right, Muted);
    }

    public static void PreviewCaption(IMapCanvas canvas, Rectangle preview, float z, int crowd) =>
        canvas.Text(string.Create(CultureInfo.InvariantCulture, $"the game's view at z {z:0}: the best plan carries {crowd}"),
            new Vector2(preview.X + preview.Width / 2f, preview.Y + preview.Height + 6f), 13f, TextAlign.Centre, Muted);

    /// <summary>The thing selected with its fields and problems, then every problem of the level, then the keys.</summary>
    public static void Details(IMapCanvas canvas, Vector2 at, float width, LevelData level, EditorAnalysis analysis, EditorObject? selected, string typed)
    {
        // The running top of the next line: 24 pixels are added after the selection's line and 18
        // after each wrapped line of a problem, so the text closes up when nothing is selected.
        float y = at.Y;
        // Describe indexes the level's lists, so a selection the level no longer holds must be
        // stopped here.
        if (selected is { } thing && Host.Editor.Commands.LevelEdits.Holds(level, thing))
        {
            string typing = typed.Length > 0 ? $"   value: {typed}_ (Enter)" : "";
            canvas.Text($"{thing}: {Describe(level, thing)}{typing}", new Vector2(at.X, y), 16f, TextAlign.Left, EditorOverlay.Selection);
            y += 24f;
        }
        // Eight problems at most, though each may wrap over several lines; the rest are only
        // counted.
        foreach (EditorProblem problem in analysis.Problems.Take(8))
        {
            // The width is measured at size 14, the size the line is drawn at; if the two
            // differed, lines would break in the wrong place.
            foreach (string line in WatchOverlay.Wrap(problem.Text, width, text => canvas.Measure(text, 14f).X))
            {
                // A problem that concerns the selected thing is written in the problem colour,
                // which ties the text to the mark on the map.
                canvas.Text(line, new Vector2(at.X, y), 14f, TextAlign.Left, selected is { } chosen && problem.Concerns.Contains(chosen) ? EditorOverlay.Problem : Ink);
                y += 18f;
            }
        }
        // With 11 problems this reads "and 3 more".
        if (analysis.Problems.Count > 8) canvas.Text($"and {analysis.Problems.Count - 8} more", new Vector2(at.X, y), 14f, TextAlign.Left, Muted);
        // The keys are anchored to the bottom of the window, not to the text above: three lines in
        // a window 860 high start at 860 - 54 - 12 = 794.
        float helpTop = Raylib.GetScreenHeight() - 18f * Help.Length - 12f;
        for (int i = 0; i < Help.Length; i++)
            canvas.Text(Help[i], new Vector2(at.X, helpTop + 18f * i), 13f, TextAlign.Left, Muted);
    }

    /// <summary>
    /// Only draws; the answer is read by EditorWindow.Asked, so the keys named here must match
    /// those tested there.
    /// </summary>
    public static void ClosePrompt(IMapCanvas canvas)
    {
        float width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        canvas.Rectangle(0f, 0f, width, height, new Engine.Mathx.Color(0.05f, 0.07f, 0.12f));
        var centre = new Vector2(width / 2f, height / 2f);
        canvas.Text("The level has changes that are not saved.", centre - new Vector2(0f, 40f), 24f, TextAlign.Centre, new Engine.Mathx.Color(1f, 1f, 1f));
        canvas.Text("S: save and close     D: close without saving     Esc: keep editing", centre + new Vector2(0f, 8f), 18f, TextAlign.Centre, new Engine.Mathx.Color(0.8f, 0.85f, 0.95f));
    }

    /// <summary>
    /// Needs a thing the level holds, since it indexes the lists unchecked. The last case is the
    /// track's end, taken as the largest EndZ, so the order of the track's pieces does not matter.
    /// </summary>
    private static string Describe(LevelData level, EditorObject thing) => thing.Kind switch
    {
        EditorObjectKind.Gate => Item(level.Gates[thing.Index].Z, level.Gates[thing.Index].X, level.Gates[thing.Index].Width, level.Gates[thing.Index].Group)
            + $", {level.Gates[thing.Index].Sign}{level.Gates[thing.Index].Value}",
        EditorObjectKind.Hoop => Item(level.Hoops[thing.Index].Z, level.Hoops[thing.Index].X, level.Hoops[thing.Index].Width, level.Hoops[thing.Index].Group)
            + $", takes {level.Hoops[thing.Index].Value}",
        EditorObjectKind.Pickup => $"z {LevelJson.Number(level.Pickups[thing.Index].Z)}, x {LevelJson.Number(level.Pickups[thing.Index].X)}",
        EditorObjectKind.Fork => $"splits the track at z {LevelJson.Number(level.Forks[thing.Index].StartZ)} into {level.Forks[thing.Index].Lanes.Count} lanes " +
            $"for {LevelJson.Number(level.Forks[thing.Index].Length)}, to z {LevelJson.Number(level.Forks[thing.Index].EndZ)}",
        EditorObjectKind.Dummy => $"z {LevelJson.Number(level.Dummy.Z)}, value {level.Dummy.Value}, " +
            (level.Dummy.CompleteLevelAfterDestroy ? "bursts at the three-star crowd and completes the level" : "a giant that eats the crowd"),
        EditorObjectKind.Finish => $"z {LevelJson.Number(level.FinishZ)}",
        _ => $"the track ends at z {LevelJson.Number(level.Track.Max(p => p.EndZ))}",
    };

    /// <summary>
    /// The part gates and hoops have in common; Describe adds the sign and value. A null group is
    /// left out altogether.
    /// </summary>
    private static string Item(float z, float x, float width, string? group) =>
        $"z {LevelJson.Number(z)}, x {LevelJson.Number(x)}, width {LevelJson.Number(width)}{(group is null ? "" : $", group \"{group}\"")}";

    /// <summary>
    /// Groups thousands, so 12345 gives "12,345" and 0 gives "0"; a missing number gives a dash.
    /// </summary>
    private static string Count(int? n) => n?.ToString("#,0", CultureInfo.InvariantCulture) ?? "-";
}

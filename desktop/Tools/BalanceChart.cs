using System.Globalization;
using System.Numerics;
using Engine.Mathx;
using Pelloran.Content.Report;
using Pelloran.Content.Scene;
using Pelloran.Desktop.Rendering;

namespace Pelloran.Desktop.Tools;

/// <summary>
/// The balance report as a picture: across the levels, the crowd at the finish of the best plan, the greedy player's,
/// at forks the row-by-row player's, and the worst plan's, and below it the share of plans that win, so the difficulty curve shows at a glance.
/// Drawn in the game's colours: the best in the Next button's green, greed in the good gates' blue, the share in the
/// hoops' yellow, each level's environment as a chip under its number.
/// </summary>
public static class BalanceChart
{
    public const int Width = 1200;
    public const int Height = 640;

    /// <summary>
    /// Pixels from the canvas's upper left, with y growing downward, so each Top is smaller than
    /// its Bottom. The margin left of Left holds the gridline labels, and the 100 pixels under
    /// ShareBottom hold the level numbers, chips and environment names.
    /// </summary>
    private const float Left = 76f, Right = Width - 28f;
    private const float CrowdTop = 96f, CrowdBottom = 392f;
    private const float ShareTop = 430f, ShareBottom = 540f;

    public static bool Draw(IReadOnlyList<LevelReport> reports, GameContentSet content, CanvasFont font, string path)
    {
        using var canvas = new ImageCanvas(Width, Height, ToolColours.Paper, font);
        var colours = new ChartColours(content);
        Heading(canvas);
        (int top, int step) = NiceScale(reports.Max(r => r.Balance.BestFinishCrowd ?? 0));
        float slot = (Right - Left) / reports.Count;
        float X(int index) => Left + slot * (index + 0.5f);
        float CrowdY(int crowd) => CrowdBottom - (CrowdBottom - CrowdTop) * crowd / top;
        float ShareY(double share) => ShareBottom - (ShareBottom - ShareTop) * (float)share;

        canvas.Rectangle(Left, CrowdTop, Right - Left, CrowdBottom - CrowdTop, ToolColours.Panel);
        canvas.Rectangle(Left, ShareTop, Right - Left, ShareBottom - ShareTop, ToolColours.Panel);
        for (int crowd = 0; crowd <= top; crowd += step) Gridline(canvas, CrowdY(crowd), Number(crowd));
        foreach (double share in new[] { 0, 0.5, 1 }) Gridline(canvas, ShareY(share), string.Create(CultureInfo.InvariantCulture, $"{share:0%}"));
        canvas.Text("crowd at the finish", new Vector2(Left, CrowdTop - 20f), 13f, TextAlign.Left, ToolColours.Muted);
        canvas.Text("share of plans that win", new Vector2(Left, ShareTop - 34f), 13f, TextAlign.Left, ToolColours.Muted);

        for (int i = 0; i < reports.Count; i++)
        {
            var balance = reports[i].Balance;
            if (balance.WorstFinishCrowd is int worst && balance.BestFinishCrowd is int best)
            {
                float bar = Math.Min(12f, slot * 0.4f);
                canvas.Rectangle(X(i) - bar / 2f, CrowdY(best), bar, CrowdY(worst) - CrowdY(best) + 1f, colours.Range);
            }
            float shareBar = slot * 0.56f;
            float shareY = ShareY(balance.WinningShare);
            canvas.Rectangle(X(i) - shareBar / 2f, shareY, shareBar, ShareBottom - shareY, colours.Share);
            canvas.Text(string.Create(CultureInfo.InvariantCulture, $"{balance.WinningShare * 100:0}"), new Vector2(X(i), shareY - 15f), 11f, TextAlign.Centre, ToolColours.Muted);
        }

        var bestLine = reports.Select((r, i) => new Vector2(X(i), CrowdY(r.Balance.BestFinishCrowd ?? 0))).ToList();
        canvas.Polyline(bestLine, 2.5f, colours.Best);
        var greedyLine = reports.Select((r, i) => new Vector2(X(i), CrowdY(r.Balance.Greedy.FinishCrowd ?? 0))).ToList();
        // The line runs between the levels greed completes; a level it loses breaks it.
        foreach (var stretch in Stretches(reports.Select(r => r.Balance.GreedyWins).ToList()))
            canvas.Polyline(greedyLine.GetRange(stretch.Start, stretch.Count), 1.5f, ToolColours.Tint(colours.Greedy, 0.35f));
        for (int i = 0; i < reports.Count; i++)
        {
            var balance = reports[i].Balance;
            if (balance.GreedyWins) Dot(canvas, greedyLine[i], 4.5f, colours.Greedy);
            else Cross(canvas, greedyLine[i], 5f, colours.Loses);
            Dot(canvas, bestLine[i], 5.5f, colours.Best);
            // Outside forks the biggest crowd at every row is the best plan; only at a fork can it fall short.
            if (reports[i].Level.Forks.Count > 0) RowByRow(canvas, new Vector2(X(i) + 7f, CrowdY(balance.RowByRow.FinishCrowd ?? 0)), balance.RowByRow.Completed);
        }

        LevelAxis(canvas, reports, content, X);
        Legend(canvas, colours);
        return canvas.SavePng(path);
    }

    private static void Heading(ImageCanvas canvas)
    {
        canvas.Text("Balance across the levels", new Vector2(Left, 20f), 24f, TextAlign.Left, ToolColours.Ink);
        canvas.Text("each plan is one way through every row and fork; the greedy player takes the biggest number on each sign",
            new Vector2(Left, 50f), 13f, TextAlign.Left, ToolColours.Muted);
    }

    private static void Legend(ImageCanvas canvas, ChartColours colours)
    {
        float x = Right;
        float y = 28f;
        // Laid out from the right, so the entries keep their order reading left to right.
        var entries = new (string Label, Action<Vector2> Key)[]
        {
            ("best plan", at => Dot(canvas, at, 5.5f, colours.Best)),
            ("greedy", at => Dot(canvas, at, 4.5f, colours.Greedy)),
            ("greed loses", at => Cross(canvas, at, 5f, colours.Loses)),
            ("row by row at forks", at => RowByRow(canvas, at, completed: true)),
            ("worst to best", at => canvas.Rectangle(at.X - 5f, at.Y - 8f, 10f, 16f, colours.Range)),
            ("plans that win", at => canvas.Rectangle(at.X - 6f, at.Y - 6f, 12f, 12f, colours.Share)),
        };
        foreach (var (label, key) in entries.Reverse())
        {
            float width = canvas.Measure(label, 13f).X;
            canvas.Text(label, new Vector2(x, y - 8f), 13f, TextAlign.Right, ToolColours.Ink);
            key(new Vector2(x - width - 12f, y));
            x -= width + 40f;
        }
    }

    private static void LevelAxis(ImageCanvas canvas, IReadOnlyList<LevelReport> reports, GameContentSet content, Func<int, float> x)
    {
        for (int i = 0; i < reports.Count; i++)
        {
            canvas.Text(Number(reports[i].Number), new Vector2(x(i), ShareBottom + 8f), 12f, TextAlign.Centre, ToolColours.Ink);
            Chip(canvas, new Vector2(x(i), ShareBottom + 32f), content.EnvironmentOf(reports[i].Number).groundColor);
        }
        canvas.Text("level (the chip under it: its environment)", new Vector2(Left, ShareBottom + 48f), 13f, TextAlign.Left, ToolColours.Muted);
        var names = content.Scene.environments.Select((e, i) => (e.name, e.groundColor)).ToList();
        float ex = Right;
        foreach (var (name, colour) in Enumerable.Reverse(names))
        {
            float width = canvas.Measure(name, 12f).X;
            canvas.Text(name, new Vector2(ex, ShareBottom + 48f), 12f, TextAlign.Right, ToolColours.Muted);
            Chip(canvas, new Vector2(ex - width - 14f, ShareBottom + 56f), colour);
            ex -= width + 40f;
        }
    }

    /// <summary>A small swatch with a thin edge, so a pale ground still shows on the paper.</summary>
    private static void Chip(ImageCanvas canvas, Vector2 centre, Color colour)
    {
        canvas.Rectangle(centre.X - 10f, centre.Y - 5f, 20f, 10f, ToolColours.Axis);
        canvas.Rectangle(centre.X - 9f, centre.Y - 4f, 18f, 8f, colour);
    }

    /// <summary>The runs of consecutive true values: where each starts and how long it is.</summary>
    private static IEnumerable<(int Start, int Count)> Stretches(IReadOnlyList<bool> values)
    {
        int start = -1;
        // Runs one step past the end, where the value counts as false, so a run reaching the last
        // level is closed too. For true, true, false, true it yields (0, 2) and (3, 1).
        for (int i = 0; i <= values.Count; i++)
        {
            bool on = i < values.Count && values[i];
            if (on && start < 0) start = i;
            if (!on && start >= 0)
            {
                yield return (start, i - start);
                start = -1;
            }
        }
    }

    private static void Gridline(ImageCanvas canvas, float y, string label)
    {
        canvas.Line(new Vector2(Left, y), new Vector2(Right, y), 1f, ToolColours.Grid);
        canvas.Text(label, new Vector2(Left - 8f, y - 7f), 12f, TextAlign.Right, ToolColours.Muted);
    }

    private static void Dot(ImageCanvas canvas, Vector2 at, float radius, Color colour) =>
        canvas.Ring(at, radius + 1.5f, 1.5f, ToolColours.Panel, colour);

    /// <summary>The row-by-row player's crowd: a dark square, hollow where that player loses the level.</summary>
    private static void RowByRow(ImageCanvas canvas, Vector2 at, bool completed)
    {
        canvas.Rectangle(at.X - 4.5f, at.Y - 4.5f, 9f, 9f, ToolColours.Ink);
        if (!completed) canvas.Rectangle(at.X - 2.5f, at.Y - 2.5f, 5f, 5f, ToolColours.Panel);
    }

    private static void Cross(ImageCanvas canvas, Vector2 at, float size, Color colour)
    {
        // The size is half the cross's width: 5 spans 10 pixels each way.
        canvas.Line(at - new Vector2(size, size), at + new Vector2(size, size), 2.5f, colour);
        canvas.Line(at - new Vector2(size, -size), at + new Vector2(size, -size), 2.5f, colour);
    }

    /// <summary>A round top for the crowd axis and its step, in four or five even steps: 220 gives 250 in steps of 50.</summary>
    private static (int Top, int Step) NiceScale(int most)
    {
        int[] steps = [5, 10, 20, 25, 50, 100, 200, 250, 500, 1000];
        // Picks the smallest top that fits. Where two steps give the same top, MinBy keeps the
        // first, so 90 gives 100 in steps of 20, not 25. Above 5000 the top is rounded up to a
        // whole thousand and quartered: 5200 gives 6000 in steps of 1500.
        return steps.SelectMany(step => new[] { (Top: step * 4, Step: step), (Top: step * 5, Step: step) })
            .Where(s => s.Top >= most)
            .DefaultIfEmpty((Top: (most + 999) / 1000 * 1000, Step: (most + 999) / 1000 * 250))
            .MinBy(s => s.Top);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

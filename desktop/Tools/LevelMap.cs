using System.Globalization;
using System.Numerics;
using Engine.Mathx;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Play;
using Pelloran.Content.Scene;
using Pelloran.Desktop.Rendering;
using Pelloran.Host.Tools;

namespace Pelloran.Desktop.Tools;

/// <summary>
/// A level seen from above, in the game's colours: the track with its kerbs on the level's ground, every gate with its
/// sign, every hoop with its number, the pickups, the finish and the dummy; the best plan's lane running under the
/// items it takes, which are outlined, and the crowd it carries between the rows.
/// </summary>
public static class LevelMap
{
    private const float Margin = 36f;
    private const float MapTop = 96f;
    private const float SmallestWidth = 980f;

    /// <summary>Every gate and hoop is drawn this wide along the track, whatever its depth, so its number fits inside.</summary>
    public const float ItemPixels = 34f;

    private const float LaneWidth = 4f;

    /// <summary>Where the points of <paramref name="level"/> land on its map.</summary>
    public static MapProjection ProjectionOf(LevelData level) => new(level, Margin, MapTop);

    /// <param name="skin">The balls' skin the crowd is drawn in; the ball's own look unless given.</param>
    public static bool Draw(LevelData level, int number, GameContentSet content, CanvasFont font, string path, BallSkin? skin = null)
    {
        var map = ProjectionOf(level);
        int width = (int)MathF.Ceiling(Math.Max(SmallestWidth, map.Right + Margin));
        int height = (int)MathF.Ceiling(map.Bottom + 96f);
        using var canvas = new ImageCanvas(width, height, ToolColours.Paper, font);
        int start = content.StartBallCount;
        int capacity = FormationCapacity.Of(content.Scene.pyramidWidth);
        var simulator = new CrowdSimulator(level, capacity);
        var forecast = simulator.Forecast(start);
        var balance = LevelBalance.Of(level, start, capacity);

        Heading(canvas, level, number, balance, width);
        canvas.Rectangle(map.Left - 1f, map.Top - 1f, map.Width + 2f, map.Height + 2f, ToolColours.Grid);
        DrawLevel(canvas, map, level, number, content, simulator, forecast, balance, skin);
        Ruler(canvas, map);
        Legend(canvas, map, content);
        return canvas.SavePng(path);
    }

    /// <summary>
    /// The level itself on its ground, as <paramref name="map"/> places it: the props, the track and its forks' walls, the
    /// finish, the pickups, the best plan's lane under the items it takes, the dummy, the waiting crowd's ball in
    /// <paramref name="skin"/> (the ball's own look unless given) and the crowd between the rows.
    /// </summary>
    public static void DrawLevel(IMapCanvas canvas, MapProjection map, LevelData level, int number, GameContentSet content,
        CrowdSimulator simulator, CrowdForecast forecast, LevelBalance balance, BallSkin? skin = null)
    {
        var looks = content.Looks;
        var environment = content.EnvironmentOf(number);
        canvas.Rectangle(map.Left, map.Top, map.Width, map.Height, environment.groundColor);
        Props(canvas, map, level, environment);
        Track(canvas, map, level, content);
        Walls(canvas, map, level, content);
        Finish(canvas, map, level, content);
        foreach (PickupData pickup in level.Pickups) Diamond(canvas, map.At(pickup.Z, pickup.X), looks.Track.markerColor);

        // The lane runs under the gates and hoops, so their numbers stay clear; what it takes is outlined.
        var plan = forecast.BestPlan ?? [];
        var lane = LanePoints(map, level, plan);
        if (plan.Count > 0)
        {
            canvas.Polyline(lane, LaneWidth + 3f, ToolColours.Panel);
            canvas.Polyline(lane, LaneWidth, looks.Ball.trailColor with { A = 1f });
        }
        var taken = plan.Where(c => c.Item is not null).Select(c => c.Item!).ToHashSet();
        foreach (RowChoices row in simulator.Rows)
            foreach (RowItem item in row.Row.Items)
                Item(canvas, map, level, item, content, taken.Contains(item));
        Dummy(canvas, map, level, content, balance);
        CrowdBall(canvas, map, skin ?? BallSkins.For(looks.Ball.color)[0]);
        if (forecast.BestPlan is not null) Crowds(canvas, map, level, simulator, forecast.BestPlan, content.StartBallCount);
    }

    private static void Heading(IMapCanvas canvas, LevelData level, int number, LevelBalance balance, int width)
    {
        string[] name = level.Name.Split(':', 2);
        canvas.Text(string.Create(CultureInfo.InvariantCulture, $"Level {number}  ·  {name[0].Trim()}"), new Vector2(Margin, 18f), 24f, TextAlign.Left, ToolColours.Ink);
        if (name.Length > 1) canvas.Text(name[1].Trim(), new Vector2(Margin, 50f), 14f, TextAlign.Left, ToolColours.Muted);
        string greedy = Ending(balance.Greedy);
        string rowByRow = level.Forks.Count > 0 ? $"  ·  row by row {Ending(balance.RowByRow)}" : "";
        string stars = balance.Stars is { } s ? $"  ·  ★★ {Count(s.TwoStars)}  ·  ★★★ {Count(s.ThreeStars)}" : "";
        canvas.Text($"best {Count(balance.BestFinishCrowd)}  ·  greedy {greedy}{rowByRow}  ·  worst {Count(balance.WorstFinishCrowd)}{stars}",
            new Vector2(width - Margin, 22f), 15f, TextAlign.Right, ToolColours.Ink);
        canvas.Text(string.Create(CultureInfo.InvariantCulture, $"{balance.WinningPlans:#,0} of {balance.Plans:#,0} plans win ({balance.WinningShare:0%})"),
            new Vector2(width - Margin, 50f), 14f, TextAlign.Right, ToolColours.Muted);
    }

    /// <summary>A row of the environment's props along each side of the track, every fourth in its accent colour.</summary>
    private static void Props(IMapCanvas canvas, MapProjection map, LevelData level, EnvironmentLook environment)
    {
        var track = new TrackGeometry(level.Track);
        float radius = Math.Clamp((environment.HasTop ? environment.topSize.X : environment.propSize.X) * MapProjection.PixelsPerZ / 2f, 3f, 8f);
        int index = 0;
        for (float z = map.FromZ + environment.propSpacing / 2f; z < map.ToZ; z += environment.propSpacing / 2f, index++)
        {
            var spans = track.SpansAt(z);
            if (spans.Count == 0) continue;
            Color colour = index % 4 == 0 ? environment.accentColor : environment.HasTop ? environment.topColor : environment.propColor;
            // Staggered from side to side, as the props stand in the game.
            float x = index % 2 == 0 ? spans[0].From - MapProjection.SideRoom / 2f : spans[^1].To + MapProjection.SideRoom / 2f;
            canvas.Disc(map.At(z, x), radius, colour with { A = 1f });
        }
    }

    /// <summary>Kerbs first under every piece, then the stripes, so where pieces overlap the track runs on without a kerb across it.</summary>
    private static void Track(IMapCanvas canvas, MapProjection map, LevelData level, GameContentSet content)
    {
        var look = content.Looks.Track;
        float kerb = Math.Max(3f, look.kerbWidth * MapProjection.PixelsPerX);
        foreach (TrackPiece piece in level.Track)
        {
            Vector2 from = map.At(piece.StartZ, piece.X - piece.Width / 2f);
            canvas.Rectangle(from.X, from.Y - kerb, piece.Length * MapProjection.PixelsPerZ, piece.Width * MapProjection.PixelsPerX + 2f * kerb, look.kerbColor);
        }
        foreach (TrackPiece piece in level.Track)
        {
            int stripes = Math.Max(1, (int)MathF.Ceiling(piece.Length / look.stripeLength));
            float stripe = piece.Length / stripes;
            for (int i = 0; i < stripes; i++)
            {
                Vector2 from = map.At(piece.StartZ + stripe * i, piece.X - piece.Width / 2f);
                canvas.Rectangle(from.X, from.Y, stripe * MapProjection.PixelsPerZ + 0.5f, piece.Width * MapProjection.PixelsPerX,
                    (i % 2 == 0 ? look.color : look.alternateColor) with { A = 1f });
            }
        }
    }

    /// <summary>The walls between each fork's lanes, and at the split what the sign over each lane says it holds.</summary>
    private static void Walls(IMapCanvas canvas, MapProjection map, LevelData level, GameContentSet content)
    {
        var look = content.Looks.Track;
        for (int f = 0; f < level.Forks.Count; f++)
        {
            ForkData fork = level.Forks[f];
            foreach (Span wall in fork.Walls)
            {
                float thickness = Math.Max(4f, wall.Length * MapProjection.PixelsPerX);
                Vector2 from = map.At(fork.StartZ, wall.Middle);
                canvas.Rectangle(from.X, from.Y - thickness / 2f - 1f, fork.Length * MapProjection.PixelsPerZ, thickness + 2f, ToolColours.Ink);
                canvas.Rectangle(from.X + 1f, from.Y - thickness / 2f, fork.Length * MapProjection.PixelsPerZ - 2f, thickness, look.wallColor with { A = 1f });
            }
            for (int l = 0; l < fork.Lanes.Count; l++)
            {
                string sign = LaneSign.Text(level, new ForkLane(f, l), look.signReach);
                // Just past the split, before the lane's first row, and off its middle, where the best plan's lane runs.
                Vector2 at = map.At(fork.StartZ, fork.Lanes[l].X + fork.Lanes[l].Width / 3f) + new Vector2(3f, 0f);
                Vector2 size = canvas.Measure(sign, SignSize);
                canvas.Rectangle(at.X, at.Y - size.Y / 2f - 2f, size.X + 8f, size.Y + 4f, look.signColor with { A = 1f });
                canvas.Text(sign, new Vector2(at.X + 4f, at.Y - size.Y / 2f), SignSize, TextAlign.Left, ToolColours.Ink);
            }
        }
    }

    private static void Finish(IMapCanvas canvas, MapProjection map, LevelData level, GameContentSet content)
    {
        var look = content.Looks.Finish;
        foreach (Span span in new TrackGeometry(level.Track).SpansAt(level.FinishZ))
        {
            float across = (span.To - span.From) / look.squares;
            // At least a few pixels a square, so the line shows on a long level.
            float along = Math.Max(look.depth / 2f, 6f / MapProjection.PixelsPerZ);
            for (int i = 0; i < look.squares; i++)
                for (int j = 0; j < 2; j++)
                {
                    Vector2 corner = map.At(level.FinishZ - along + j * along, span.From + i * across);
                    canvas.Rectangle(corner.X, corner.Y, along * MapProjection.PixelsPerZ + 0.5f, across * MapProjection.PixelsPerX + 0.5f,
                        (i + j) % 2 == 0 ? look.colorA : look.colorB);
                }
        }
        Caption(canvas, look.bannerText, new Vector2(map.ScreenX(level.FinishZ), map.Top + 8f), look.archColor with { A = 1f });
    }

    private static void Diamond(IMapCanvas canvas, Vector2 at, Color colour)
    {
        canvas.Triangle(at + new Vector2(-7f, 0f), at + new Vector2(0f, -7f), at + new Vector2(7f, 0f), colour with { A = 1f });
        canvas.Triangle(at + new Vector2(-7f, 0f), at + new Vector2(0f, 7f), at + new Vector2(7f, 0f), colour with { A = 1f });
    }

    private static void Item(IMapCanvas canvas, MapProjection map, LevelData level, RowItem item, GameContentSet content, bool taken)
    {
        (float x, float top, float height) = ItemBox(map, level, item);
        Color trail = content.Looks.Ball.trailColor with { A = 1f };
        if (taken) canvas.Rectangle(x - 4f, top - 4f, ItemPixels + 8f, height + 8f, trail);
        if (item.Kind == ItemKind.Gate)
        {
            GateData gate = level.Gates[item.Index];
            var look = content.Looks.Gate;
            canvas.Rectangle(x, top, ItemPixels, height, (gate.IsGood ? look.goodColor : look.badColor) with { A = 1f });
            float post = Math.Max(4f, look.postWidth * MapProjection.PixelsPerX);
            canvas.Rectangle(x + ItemPixels / 2f - post / 2f, top - post / 2f, post, post, look.postColor);
            canvas.Rectangle(x + ItemPixels / 2f - post / 2f, top + height - post / 2f, post, post, look.postColor);
            ItemLabel(canvas, level, item, content, new Vector2(x + ItemPixels / 2f, top + height / 2f));
            return;
        }
        var hoop = content.Looks.Hoop;
        canvas.Rectangle(x, top, ItemPixels, height, hoop.floorColor with { A = 1f });
        float radius = Math.Min(ItemPixels, height) / 2f - 2f;
        canvas.Ring(new Vector2(x + ItemPixels / 2f, top + height / 2f), radius, 3f, hoop.ringColor with { A = 1f }, hoop.floorColor with { A = 1f });
        ItemLabel(canvas, level, item, content, new Vector2(x + ItemPixels / 2f, top + height / 2f));
    }

    private static void ItemLabel(IMapCanvas canvas, LevelData level, RowItem item, GameContentSet content, Vector2 centre)
    {
        if (item.Kind == ItemKind.Gate)
        {
            GateData gate = level.Gates[item.Index];
            string label = $"{gate.Sign}{Count(gate.Value)}";
            canvas.TextCentred(label, centre + new Vector2(1f, 1f), 15f, new Color(0f, 0f, 0f));
            canvas.TextCentred(label, centre, 15f, content.Looks.Gate.labelColor with { A = 1f });
            return;
        }
        canvas.TextCentred(Count(level.Hoops[item.Index].Value), centre, 14f, ToolColours.Ink);
    }

    /// <summary>The left edge, the top and the height of an item's box on the map.</summary>
    public static (float X, float Top, float Height) ItemBox(MapProjection map, LevelData level, RowItem item)
    {
        float z = item.Kind == ItemKind.Gate ? level.Gates[item.Index].Z : level.Hoops[item.Index].Z;
        float top = map.ScreenY(item.Left) + 1f;
        return (map.ScreenX(z) - ItemPixels / 2f, top, map.ScreenY(item.Right) - 1f - top);
    }

    /// <summary>The dummy from above, on the centre line, with what it takes to burst it beside it.</summary>
    private static void Dummy(IMapCanvas canvas, MapProjection map, LevelData level, GameContentSet content, LevelBalance balance)
    {
        Color colour = content.Looks.Dummy.color with { A = 1f };
        Vector2 at = map.At(level.Dummy.Z, 0f);
        canvas.Rectangle(at.X - 6f, at.Y - 18f, 12f, 36f, colour);
        canvas.Disc(at, 9f, ToolColours.Tint(colour, 0.2f));
        string value = Count(level.Dummy.Value);
        string caption = !level.Dummy.CompleteLevelAfterDestroy ? $"giant {value}: eats the crowd"
            : balance.Stars is { } stars && level.Dummy.Value == stars.ThreeStars ? $"dummy {value}: bursts at ★★★"
            : $"dummy {value}: bursts";
        Caption(canvas, caption, new Vector2(Math.Min(at.X, map.Right - canvas.Measure(caption, CaptionSize).X / 2f - 10f), map.Bottom - 26f), ToolColours.Ink);
    }

    // The lane is held from this far before a row to the row itself.
    private const float Settled = 3f;

    /// <summary>
    /// The best plan's lane: from the start to each row's lane a little before the row, through it, and after the last row
    /// to the centre, where the finish gathers the crowd, on to the dummy.
    /// </summary>
    private static List<Vector2> LanePoints(MapProjection map, LevelData level, IReadOnlyList<LaneChoice> plan)
    {
        var points = new List<Vector2> { map.At(TrackRules.CrowdStartZ, 0f) };
        foreach (LaneChoice choice in plan)
        {
            points.Add(map.At(choice.Z - Settled, choice.LaneX));
            points.Add(map.At(choice.Z, choice.LaneX));
        }
        points.Add(map.At(level.FinishZ, 0f));
        points.Add(map.At(level.Dummy.Z, 0f));
        return points;
    }

    /// <summary>The waiting crowd's leading ball, in the skin the balls wear: its colour, and its pattern's colour at its heart.</summary>
    public static Vector2 CrowdBallAt(MapProjection map) => map.At(TrackRules.CrowdStartZ, 0f) + new Vector2(10f, 0f);

    private static void CrowdBall(IMapCanvas canvas, MapProjection map, BallSkin skin)
    {
        const float Radius = 7f;
        Vector2 at = CrowdBallAt(map);
        canvas.Ring(at, Radius + 1.5f, 1.5f, ToolColours.Ink, skin.Color with { A = 1f });
        if (skin.Pattern != Engine.Rendering.SurfacePattern.Plain) canvas.Disc(at, Radius * 0.45f, skin.PatternColor with { A = 1f });
    }

    /// <summary>The crowd the best plan carries: at the start, and after each row halfway to the next, on the lane's way there.</summary>
    private static void Crowds(IMapCanvas canvas, MapProjection map, LevelData level, CrowdSimulator simulator, IReadOnlyList<LaneChoice> plan, int start)
    {
        CrowdRun run = simulator.Follow(start, plan);
        Bubble(canvas, map.At(TrackRules.CrowdStartZ, 0f) + new Vector2(-2f, 0f), Count(start), ToolColours.Ink, TextAlign.Right);
        // A lane entered at a split changes no crowd: only the rows' choices have a count after them.
        int row = 0;
        for (int i = 0; i < plan.Count && row < run.CountsAfterRows.Count; i++)
        {
            if (plan[i].EntersLane) continue;
            float fromZ = plan[i].Z;
            float toZ = (i + 1 < plan.Count ? plan[i + 1].Z - Settled : level.FinishZ);
            float toX = i + 1 < plan.Count ? plan[i + 1].LaneX : 0f;
            float z = (fromZ + toZ) / 2f;
            float x = plan[i].LaneX + (toX - plan[i].LaneX) * 0.5f;
            Bubble(canvas, map.At(z, x), Count(run.CountsAfterRows[row++]), ToolColours.Ink, TextAlign.Centre);
        }
    }

    private const float CaptionSize = 13f;
    private const float SignSize = 11f;

    /// <summary>Text on a pale plate, centred under <paramref name="top"/>, so it reads on any ground.</summary>
    private static void Caption(IMapCanvas canvas, string text, Vector2 top, Color colour)
    {
        Vector2 size = canvas.Measure(text, CaptionSize);
        canvas.Rectangle(top.X - size.X / 2f - 6f, top.Y - 3f, size.X + 12f, size.Y + 6f, ToolColours.Panel);
        canvas.Text(text, top, CaptionSize, TextAlign.Centre, colour);
    }

    /// <summary>A count in a small dark box, centred on <paramref name="at"/> or ending at it.</summary>
    private static void Bubble(IMapCanvas canvas, Vector2 at, string text, Color colour, TextAlign align)
    {
        const float Size = 12f;
        Vector2 measured = canvas.Measure(text, Size);
        float width = measured.X + 10f;
        float left = TextLayout.LeftEdge(at.X, width, align);
        canvas.Rectangle(left, at.Y - 9f, width, 18f, colour);
        canvas.Text(text, new Vector2(left + width / 2f, at.Y - measured.Y / 2f), Size, TextAlign.Centre, Color.White);
    }

    /// <summary>Distances along the track under the map, every 50 units with a tick every 10.</summary>
    public static void Ruler(IMapCanvas canvas, MapProjection map)
    {
        float y = map.Bottom + 6f;
        for (int z = (int)MathF.Ceiling(map.FromZ / 10f) * 10; z <= map.ToZ; z += 10)
        {
            bool major = z % 50 == 0;
            float x = map.ScreenX(z);
            canvas.Line(new Vector2(x, y), new Vector2(x, y + (major ? 8f : 4f)), 1f, ToolColours.Axis);
            if (major) canvas.Text(Count(z), new Vector2(x, y + 10f), 11f, TextAlign.Centre, ToolColours.Muted);
        }
        canvas.Text("z (the crowd runs about 8 a second)", new Vector2(map.Right, y + 24f), 11f, TextAlign.Right, ToolColours.Muted);
    }

    private static void Legend(IMapCanvas canvas, MapProjection map, GameContentSet content)
    {
        var looks = content.Looks;
        float x = map.Left;
        float y = map.Bottom + 58f;
        var entries = new (string Label, Action<Vector2> Key)[]
        {
            ("gate that adds", at => canvas.Rectangle(at.X - 7f, at.Y - 7f, 14f, 14f, looks.Gate.goodColor with { A = 1f })),
            ("gate that takes", at => canvas.Rectangle(at.X - 7f, at.Y - 7f, 14f, 14f, looks.Gate.badColor with { A = 1f })),
            ("hoop", at => canvas.Ring(at, 7f, 2.5f, looks.Hoop.ringColor with { A = 1f }, looks.Hoop.floorColor with { A = 1f })),
            ("wall between lanes", at => canvas.Rectangle(at.X - 9f, at.Y - 3f, 18f, 6f, ToolColours.Ink)),
            ("best plan's lane, what it takes outlined", at => canvas.Line(at - new Vector2(9f, 0f), at + new Vector2(9f, 0f), LaneWidth, looks.Ball.trailColor with { A = 1f })),
            ("crowd on the way", at => canvas.Rectangle(at.X - 9f, at.Y - 7f, 18f, 14f, ToolColours.Ink)),
            ("pickup", at => Diamond(canvas, at, looks.Track.markerColor)),
        };
        foreach (var (label, key) in entries)
        {
            key(new Vector2(x + 9f, y));
            canvas.Text(label, new Vector2(x + 24f, y - 8f), 13f, TextAlign.Left, ToolColours.Ink);
            x += 24f + canvas.Measure(label, 13f).X + 28f;
        }
    }

    private static string Ending(CrowdRun run) =>
        run.Completed ? Count(run.FinishCrowd) : $"loses at row {Count(run.CountsAfterRows.Count)}";

    private static string Count(int? n) => n is int value ? value.ToString("#,0", CultureInfo.InvariantCulture) : "-";
}

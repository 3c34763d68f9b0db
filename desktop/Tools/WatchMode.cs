/*
 * Advances the content watch once a frame and draws its outcome over the game. For gives an
 * instance only when the options ask for watching, so the caller holds null otherwise. Update
 * stamps the time whenever the watch's reload count moves; Draw compares that stamp with the same
 * clock and reads the watch's current problems, so it shows the state the latest Update left.
 */
using System.Numerics;
using Engine.Core;
using Pelloran.Content.Watch;
using Pelloran.Desktop.Rendering;
using Pelloran.Host;
using Raylib_cs;

namespace Pelloran.Desktop.Tools;

/// <summary>
/// --watch in the window: the content watch between frames, its problems over the top of the game while the saved
/// content has any, and a short notice at the bottom after each reload.
/// </summary>
public sealed class WatchMode
{
    private const float TextSize = 16f;
    private const float Padding = 12f;
    private const int MostLines = 14;
    private const double NoticeSeconds = 1.5;

    private static readonly Raylib_cs.Color Shade = new(16, 24, 40, 225);
    private static readonly Raylib_cs.Color Warning = new(255, 122, 90, 255);
    private static readonly Raylib_cs.Color Good = new(60, 207, 78, 255);

    private readonly ContentWatch _watch;
    private int _reloadsSeen;
    /// <summary>
    /// Negative infinity makes the time since a reload infinite, so no notice shows before the
    /// first one, even while the window's clock is still under NoticeSeconds.
    /// </summary>
    private double _reloadedAt = double.NegativeInfinity;

    private WatchMode(ContentWatch watch) => _watch = watch;

    /// <summary>The watch for a window run with --watch; none without it. Says which folder it watches.</summary>
    public static WatchMode? For(World world, CommandLine options)
    {
        if (!options.Watch) return null;
        var watch = new ContentWatch(world, ContentWatch.ServicesOf(world));
        Console.WriteLine($"Watching {watch.Folder} for saves.");
        // Both paths are made absolute first, so a relative and a full spelling of one folder
        // match. A match only warns; the watch still runs.
        if (Path.GetFullPath(watch.Folder) == Path.GetFullPath(GameWorld.ResourcesRoot))
            Console.Error.WriteLine("Pelloran: watching the copy of the content made at build time, since no content/Resources was found above the program; " +
                "saves to the source will not show. Pass --content-dir with the folder you edit.");
        return new WatchMode(watch);
    }

    public void Update(float frameSeconds)
    {
        _watch.Update(frameSeconds);
        // Several reloads within one update make one notice, since only a difference from the last
        // count seen matters.
        if (_watch.Reloads == _reloadsSeen) return;
        _reloadsSeen = _watch.Reloads;
        _reloadedAt = Raylib.GetTime();
    }

    public void Draw(TextRenderer text)
    {
        // Problems hide the notice, but its time runs on beneath them.
        if (_watch.Problems.Count > 0) DrawProblems(text);
        else if (Raylib.GetTime() - _reloadedAt < NoticeSeconds)
        {
            var anchor = new Vector2(Raylib.GetScreenWidth() / 2f, Raylib.GetScreenHeight() * 0.78f);
            text.DrawShadowed($"Reloaded {string.Join(", ", _watch.LastChanged)}", anchor, TextSize + 4f, TextAlign.Centre, Good);
        }
    }

    private void DrawProblems(TextRenderer text)
    {
        float width = Raylib.GetScreenWidth();
        Func<string, float> measure = line => text.Measure(line, TextSize).X;
        var heading = WatchOverlay.Wrap(WatchOverlay.Heading, width - 2f * Padding, measure);
        // MostLines caps the problem lines alone; the heading's wrapped lines come on top of it.
        var lines = WatchOverlay.Lines(_watch.Problems, width - 2f * Padding, measure, MostLines);
        float lineHeight = TextSize * 1.3f;
        // A little air between the heading and the problems.
        float problemsTop = Padding + lineHeight * (heading.Count + 0.4f);
        // Drawn before the text so it lies behind it. With one heading line and three problem
        // lines, the height is 41.12 + 62.4 + 12 = 115.52.
        UiDraw.Rect(new Rectangle(0f, 0f, width, problemsTop + lineHeight * lines.Count + Padding), Shade);
        for (int i = 0; i < heading.Count; i++)
            text.Draw(heading[i], new Vector2(Padding, Padding + lineHeight * i), TextSize, TextAlign.Left, Warning);
        for (int i = 0; i < lines.Count; i++)
            text.Draw(lines[i], new Vector2(Padding, problemsTop + lineHeight * i), TextSize, TextAlign.Left, Raylib_cs.Color.White);
    }
}

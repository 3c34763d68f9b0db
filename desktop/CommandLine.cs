/*
 * Turns the argument list into one options object in a single left-to-right pass, then checks the
 * one pair of options that cannot go together. Options that take a value fetch it through Value,
 * which moves the loop's index past it, and numbers then go through PositiveInt, AnyInt or Share
 * for their range. Every refusal is an ArgumentException whose message quotes the option, so no
 * partly filled object is returned. The setters are private, so callers only read the result.
 */
using System.Globalization;
using Pelloran.Content.Play;
using Pelloran.Desktop.Rendering;

namespace Pelloran.Desktop;

/// <summary>The options of the program, parsed from its command line.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    public bool Autoplay { get; private set; }
    public bool Check { get; private set; }
    public bool Bench { get; private set; }
    public bool Help { get; private set; }
    /// <summary>
    /// Null means the option was not given, which keeps an absent option apart from any value that
    /// can be typed; Seed has a default instead.
    /// </summary>
    public int? Level { get; private set; }
    public int? Levels { get; private set; }
    public long? Frames { get; private set; }
    public int Seed { get; private set; } = 1;
    public string? DataDir { get; private set; }
    public string? ScreenshotPath { get; private set; }

    /// <summary>--render-scale: the share of the window's resolution the 3D view is drawn at; kept in the prefs.</summary>
    public float? RenderScale { get; private set; }

    /// <summary>Frames after which the run stops: --frames, else a short run headless (unless a series of levels sets the end), else none.</summary>
    public long? FrameLimit => Frames ?? (Headless && Levels is null ? DefaultHeadlessFrames : null);

    public const long DefaultHeadlessFrames = 600;

    /// <summary>The highest level the game stores; --level refuses more.</summary>
    public const int HighestLevel = Progress.HighestLevel;

    /// <summary>
    /// The 600 and 0.25 here are plain text, so they must be changed by hand along with
    /// DefaultHeadlessFrames and ScaledScene.Smallest.
    /// </summary>
    public const string Usage = """
        Usage: Pelloran [options]
          --level N          start at level N (stored as the level to play)
          --data-dir DIR     where progress and the analytics log live
          --headless         no window; fixed frame time, as fast as it can
          --autoplay         the autopilot plays
          --levels K         play K levels in a row, pressing Next or Retry, then exit
                             (status 0 when every one was completed, 1 otherwise)
          --frames N         stop after N frames (headless default: 600, unless --levels)
          --screenshot PATH  save a PNG of the last frame (needs a window)
          --seed N           seed of the random numbers
          --render-scale S   draw the 3D view at S (0.25 to 1) of the window's resolution,
                             the interface at full; kept for later runs (default 1)
          --check            validate the content and exit
          --bench            measure drawing a full level against a bare window
          --help             this text
        """;

    /// <summary>Parses the arguments; a bad one raises <see cref="ArgumentException"/> naming it.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine();
        // A repeated option overwrites the earlier value, so the last one wins. --help does not
        // end the loop: a bad argument after it still throws.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless": options.Headless = true; break;
                case "--autoplay": options.Autoplay = true; break;
                case "--check": options.Check = true; break;
                case "--bench": options.Bench = true; break;
                case "--help" or "-h": options.Help = true; break;
                case "--level": options.Level = PositiveInt(arg, Value(args, ref i), HighestLevel); break;
                case "--levels": options.Levels = PositiveInt(arg, Value(args, ref i)); break;
                // Parsed as an int and widened, so the largest count accepted is int.MaxValue
                // although the property is a long.
                case "--frames": options.Frames = PositiveInt(arg, Value(args, ref i)); break;
                case "--seed": options.Seed = AnyInt(arg, Value(args, ref i)); break;
                case "--data-dir": options.DataDir = Value(args, ref i); break;
                case "--screenshot": options.ScreenshotPath = Value(args, ref i); break;
                case "--render-scale": options.RenderScale = Share(arg, Value(args, ref i), ScaledScene.Smallest); break;
                default: throw new ArgumentException($"unknown option '{arg}'");
            }
        }
        // Checked after the loop so that the two options are refused in either order.
        if (options.Headless && options.ScreenshotPath is not null)
            throw new ArgumentException("option '--screenshot' needs a window, so it cannot go with '--headless' (use xvfb-run where there is no display)");
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // Only a double dash marks a missing value, so "--seed -5" gets through as -5, while
        // "--level --check" is refused. The index has not moved yet, so args[i] is still the
        // option's own name.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"option '{args[i]}' needs a value");
        // Stepping the caller's index keeps the value from being read as an option: in "--level 5
        // --check" it goes from 0 to 1, and the loop's own step then lands on --check.
        return args[++i];
    }

    private static int PositiveInt(string option, string text, int highest = int.MaxValue)
    {
        int value = AnyInt(option, text);
        if (value < 1) throw new ArgumentException($"option '{option}' needs a whole number of at least 1, not '{text}'");
        if (value > highest) throw new ArgumentException($"option '{option}' goes up to {highest}, not '{text}'");
        return value;
    }

    private static float Share(string option, string text, float smallest)
    {
        // NaN parses as a float but fails both comparisons, so it is refused like any number out
        // of range.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= smallest && value <= 1f) return value;
        throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"option '{option}' needs a number from {smallest} to 1, not '{text}'"));
    }

    /// <summary>
    /// The invariant culture makes the result independent of the machine's locale. A number too
    /// large for an int fails to parse and gets the same message as text that is no number.
    /// </summary>
    private static int AnyInt(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new ArgumentException($"option '{option}' needs a whole number, not '{text}'");
}

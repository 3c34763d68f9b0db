using System.Globalization;
using System.Numerics;
using Pelloran.Content.Play;
using Pelloran.Playgrounds;

namespace Pelloran.Host;

/// <summary>The options of the program, parsed from its command line.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    public bool Autoplay { get; private set; }

    /// <summary>With <see cref="Autoplay"/>: random drags instead of the planned lanes.</summary>
    public bool RandomAutoplay { get; private set; }
    public bool Check { get; private set; }
    public bool Bench { get; private set; }
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    public int? Level { get; private set; }
    public int? Levels { get; private set; }
    public long? Frames { get; private set; }
    public int Seed { get; private set; } = 1;
    public string? DataDir { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? RecordPath { get; private set; }
    public string? ReplayPath { get; private set; }

    /// <summary>The playground to start instead of the game; none for the game.</summary>
    public string? Playground { get; private set; }

    /// <summary>--playground without a name: list the playgrounds.</summary>
    public bool ListPlaygrounds { get; private set; }

    public bool Report { get; private set; }
    public string? ReportChartPath { get; private set; }
    public int? MapLevel { get; private set; }
    public string? MapPath { get; private set; }
    public bool Watch { get; private set; }

    /// <summary>--edit: the level to edit, a number or "new"; none when not editing.</summary>
    public string? EditLevel { get; private set; }

    /// <summary>--edit's recorded session to do again first, if any.</summary>
    public string? EditSession { get; private set; }
    public string? ContentDir { get; private set; }

    /// <summary>--render-scale: the share of the window's resolution the 3D view is drawn at; kept in the prefs.</summary>
    public float? RenderScale { get; private set; }

    /// <summary>Frames after which the run stops: --frames, else a short run headless (unless a series of levels sets the end), else none.</summary>
    public long? FrameLimit => Frames ?? (Headless && Levels is null ? DefaultHeadlessFrames : null);

    public const long DefaultHeadlessFrames = 600;

    /// <summary>The highest level the game stores; --level refuses more.</summary>
    public const int HighestLevel = Progress.HighestLevel;

    /// <summary>What an error on the command line ends with, instead of the whole usage.</summary>
    public const string HelpHint = "Run with --help to see every option.";

    /// <summary>The --help text, from the same table as the README's.</summary>
    public static string Usage => OptionTable.Usage();

    /// <summary>Parses the arguments; a bad one raises <see cref="ArgumentException"/> naming it.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine();
        var reader = new OptionReader(args);
        string? mode = null;
        while (reader.Next() is { } given)
        {
            string name = given == "-h" ? "--help" : given;
            if (OptionTable.IsMode(name))
            {
                if (mode is not null && mode != name)
                    throw new ArgumentException($"options '{mode}' and '{name}' cannot go together: each runs on its own");
                mode = name;
            }
            switch (name)
            {
                case "--headless": options.Headless = true; break;
                case "--autoplay":
                    options.Autoplay = true;
                    options.RandomAutoplay = reader.OptionalValue(static v => v == "random") switch
                    {
                        null => false,
                        "random" => true,
                        var other => throw new ArgumentException($"option '--autoplay' takes 'random' or nothing, not '{other}'"),
                    };
                    break;
                case "--check": options.Check = true; break;
                case "--bench": options.Bench = true; break;
                case "--help": options.Help = true; break;
                case "--version": options.Version = true; break;
                case "--level": options.Level = PositiveInt(name, reader.Value(), HighestLevel); break;
                case "--levels": options.Levels = PositiveInt(name, reader.Value()); break;
                case "--frames": options.Frames = PositiveInt(name, reader.Value()); break;
                case "--seed": options.Seed = AnyInt(name, reader.Value()); break;
                case "--data-dir": options.DataDir = NonEmpty(name, reader.Value(), "a folder"); break;
                case "--screenshot": options.ScreenshotPath = NonEmpty(name, reader.Value(), "a file name"); break;
                case "--record": options.RecordPath = NonEmpty(name, reader.Value(), "a file name"); break;
                case "--replay": options.ReplayPath = NonEmpty(name, reader.Value(), "a file name"); break;
                case "--playground": options.ReadPlayground(reader.OptionalValue(static _ => true)); break;
                case "--report":
                    options.Report = true;
                    options.ReportChartPath = reader.OptionalValue(static _ => true) is { } chart ? NonEmpty(name, chart, "a file name") : null;
                    break;
                case "--watch": options.Watch = true; break;
                case "--edit": options.ReadEdit(name, reader.Value(), reader.OptionalValue(static _ => true)); break;
                case "--content-dir": options.ContentDir = NonEmpty(name, reader.Value(), "a folder"); break;
                case "--map": options.MapLevel = PositiveInt(name, reader.Value()); options.MapPath = NonEmpty(name, reader.Value(), "a file name"); break;
                case "--render-scale": options.RenderScale = Share(name, reader.Value(), RenderScaleSetting.Smallest); break;
                default: throw new ArgumentException($"unknown option '{name}'");
            }
            reader.EndOption();
        }
        if (options.Headless && options.ScreenshotPath is not null)
            throw new ArgumentException("option '--screenshot' needs a window, so it cannot go with '--headless' (use xvfb-run where there is no display)");
        if (options.Headless && options.Watch)
            throw new ArgumentException("option '--watch' needs a window, so it cannot go with '--headless'");
        if (options.ReplayPath is not null) RefuseBesideReplay(args);
        if (options.Headless && options.EditLevel is not null && options.EditSession is null)
            throw new ArgumentException("option '--edit' needs a window, unless it does a recorded session again ('--edit N SESSION --headless')");
        return options;
    }

    /// <summary>These options for playing a recording: its seed, start level and series target.</summary>
    public CommandLine ForReplay(int seed, int level, int? levels)
    {
        var copy = (CommandLine)MemberwiseClone();
        copy.Seed = seed;
        copy.Level = level;
        copy.Levels = levels;
        return copy;
    }

    // The recording says how the run is played; an option that says otherwise would be ignored or break the replay.
    private static void RefuseBesideReplay(IReadOnlyList<string> args)
    {
        string[] refused = ["--autoplay", "--level", "--levels", "--frames", "--seed", "--record", "--data-dir"];
        if (args.Select(a => a.Split('=')[0]).FirstOrDefault(refused.Contains) is { } option)
            throw new ArgumentException($"option '{option}' cannot go with '--replay': the recording says how the run is played");
    }

    private void ReadEdit(string option, string level, string? session)
    {
        EditLevel = level == "new" ? level : PositiveInt(option, level, HighestLevel).ToString(CultureInfo.InvariantCulture);
        EditSession = session is null ? null : NonEmpty(option, session, "a session file");
    }

    private void ReadPlayground(string? name)
    {
        if (name is null)
        {
            ListPlaygrounds = true;
            return;
        }
        if (PlaygroundCatalog.Named(name) is null)
            throw new ArgumentException($"no playground named '{name}'; the playgrounds are {string.Join(", ", PlaygroundCatalog.Create().Select(p => p.Name))}");
        Playground = name;
    }

    private static string NonEmpty(string option, string text, string what) =>
        text.Length > 0 ? text : throw new ArgumentException($"option '{option}' needs {what}, not an empty text");

    private static int PositiveInt(string option, string text, int highest = int.MaxValue) =>
        (int)WholeNumber(option, text, 1, highest);

    private static float Share(string option, string text, float smallest)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= smallest && value <= 1f) return value;
        throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"option '{option}' needs a number from {smallest} to 1, not '{text}'"));
    }

    private static int AnyInt(string option, string text) =>
        (int)WholeNumber(option, text, int.MinValue, int.MaxValue);

    // Read at any size first, so a number that is only too large is told so rather than called no number.
    private static BigInteger WholeNumber(string option, string text, long lowest, long highest)
    {
        if (!BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new ArgumentException($"option '{option}' needs a whole number, not '{text}'");
        if (value < lowest)
            throw new ArgumentException(lowest == 1
                ? $"option '{option}' needs a whole number of at least 1, not '{text}'"
                : $"option '{option}' goes down to {lowest}: '{text}' is too small");
        if (value > highest) throw new ArgumentException($"option '{option}' goes up to {highest}: '{text}' is too large");
        return value;
    }
}

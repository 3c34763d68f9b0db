/*
 * Turns the command line of a fuzz run into settings that stay fixed once read. Parse starts from
 * an instance holding the defaults, overwrites a property for each option it meets and checks the
 * paths last. A bad argument throws an ArgumentException, which Program prints with Usage before
 * it returns 2. The setters are private, so the worker threads share an instance that stays as
 * Parse left it.
 */
using System.Globalization;

namespace Content.Fuzz;

/// <summary>The fuzz run's options, from its command line.</summary>
internal sealed class FuzzOptions
{
    /// <summary>
    /// The defaults named in this text repeat the initializers below, so the two have to be changed
    /// together.
    /// </summary>
    public const string Usage = """
        Usage: Content.Fuzz --game DIR [options]
          --game DIR          the built game (the folder of Pelloran.dll and its Resources)
          --replays DIR       mutate the recordings in DIR (*.replay, made by this build) and replay
                              each, instead of mutating the content
          --mutants N         how many mutants (default 300)
          --first I           number of the first mutant (default 0); mutant I of a seed is the same on every run
          --seed S            seed of the mutations (default 1)
          --jobs J            mutants tried at once (default: the cores, at most 8)
          --frames F          most frames of the level each accepted mutant plays (default 3600)
          --keep DIR          save the changed files of every failing mutant there
        """;

    public string Game { get; private set; } = "";
    public int Mutants { get; private set; } = 300;
    public int First { get; private set; }
    public int Seed { get; private set; } = 1;
    public int Jobs { get; private set; } = Math.Min(Environment.ProcessorCount, 8);
    public int Frames { get; private set; } = 3600;
    public string? Keep { get; private set; }

    /// <summary>The folder of the recordings to mutate; none to mutate the content.</summary>
    public string? Replays { get; private set; }

    /// <summary>Longer than any check of sound content takes on a busy machine; a hang is caught as a failure, not waited out.</summary>
    public TimeSpan CheckTimeout { get; } = TimeSpan.FromSeconds(30);

    /// <summary>A level of <see cref="Frames"/> frames runs in a few seconds headless.</summary>
    public TimeSpan PlayTimeout { get; } = TimeSpan.FromSeconds(90);

    public static FuzzOptions Parse(string[] args)
    {
        var options = new FuzzOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i on to the value, so the loop then skips it. In the calls of Whole, args[i]
            // is evaluated before Value() moves i: for "--jobs 4" at 0 it passes "--jobs", then
            // "4", and the loop goes on at 2.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"option '{args[i]}' needs a value");
            switch (args[i])
            {
                case "--game": options.Game = Value(); break;
                case "--mutants": options.Mutants = Whole(args[i], Value(), 1); break;
                case "--first": options.First = Whole(args[i], Value(), 0); break;
                case "--seed": options.Seed = Whole(args[i], Value(), int.MinValue); break;
                case "--jobs": options.Jobs = Whole(args[i], Value(), 1); break;
                case "--frames": options.Frames = Whole(args[i], Value(), 1); break;
                case "--keep": options.Keep = Value(); break;
                case "--replays": options.Replays = Value(); break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        // Checked after the loop, so the options may come in any order.
        if (options.Game.Length == 0) throw new ArgumentException("--game is needed");
        if (!File.Exists(Path.Combine(options.Game, "Pelloran.dll"))) throw new ArgumentException($"there is no Pelloran.dll in '{options.Game}'; build the game first");
        // Without a recording, ReplayMutator.Make would have nothing to pick from.
        if (options.Replays is { } replays && (!Directory.Exists(replays) || !Directory.EnumerateFiles(replays, "*.replay").Any()))
            throw new ArgumentException($"there is no *.replay file in '{replays}'");
        return options;
    }

    /// <summary>
    /// A number too big for an int fails in TryParse and gets the same message as one below the
    /// least. Spaces and thousands separators are refused too.
    /// </summary>
    private static int Whole(string option, string text, int least) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= least
            ? value
            : throw new ArgumentException($"option '{option}' needs a whole number of at least {least}, not '{text}'");
}

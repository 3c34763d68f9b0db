/*
 * Pins how CommandLine.Parse turns an argument array into options, and how it refuses what it
 * cannot take. Good lines are checked through the properties of the result, bad ones through an
 * ArgumentException whose message must contain a given fragment. The tests are independent, as
 * every one parses its own array. One test feeds the whole OptionTable through the parser, so that
 * the table and the parser cannot drift apart unnoticed.
 */
using Pelloran.Host;

namespace Host.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The value -7 starts with a dash and is still taken as the seed; a word that starts with
        // two dashes is not taken as a value.
        var options = CommandLine.Parse(["--headless", "--autoplay", "--check", "--level", "3", "--levels", "12",
            "--frames", "900", "--seed", "-7", "--data-dir", "/tmp/p", "--render-scale", "0.75"]);

        Assert.True(options.Headless && options.Autoplay && options.Check);
        // Frames is compared as a long, hence 900L.
        Assert.Equal((3, 12, 900L, -7, "/tmp/p"), (options.Level, options.Levels, options.Frames, options.Seed, options.DataDir));
        Assert.Equal(0.75f, options.RenderScale);
        // Bench and help are parsed on their own because they are modes, and two different modes
        // on one line, such as --check with --bench, are refused.
        Assert.True(CommandLine.Parse(["--bench", "--frames", "60"]).Bench);
        Assert.True(CommandLine.Parse(["--help"]).Help && CommandLine.Parse(["-h"]).Help);
    }

    /// <summary>
    /// Each row holds two modes and expects both names in the message. The last row shows that the
    /// short -h is reported as '--help', and that a plain option between the modes, --headless, is
    /// not named.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--report", "--map", "3", "m.png" }, "'--report' and '--map'")]
    [InlineData(new[] { "--check", "--version" }, "'--check' and '--version'")]
    [InlineData(new[] { "--bench", "--check" }, "'--bench' and '--check'")]
    [InlineData(new[] { "--replay", "a.replay", "--bench" }, "'--replay' and '--bench'")]
    [InlineData(new[] { "--playground", "--headless", "-h" }, "'--playground' and '--help'")]
    public void Two_modes_on_one_command_line_are_refused_naming_both(string[] args, string both) =>
        Assert.Contains($"options {both} cannot go together", Assert.Throws<ArgumentException>(() => CommandLine.Parse(args)).Message);

    /// <summary>
    /// The clash is between different modes, so a repeat must not be refused as a pair with itself.
    /// </summary>
    [Fact]
    public void A_mode_given_twice_is_one_mode() =>
        Assert.True(CommandLine.Parse(["--check", "--check"]).Check);

    [Fact]
    public void Every_option_of_the_table_is_one_the_command_line_reads()
    {
        // A syntax of the form "--level N" becomes the arguments "--level", "2". A word with no
        // case of its own becomes "x", so an option whose value must have a special form needs a
        // case here.
        foreach (var option in OptionTable.All)
        {
            // Each with the values its syntax shows, made up but valid.
            string[] args = [.. option.Syntax.Split(' ').Select(word => word switch
            {
                "N" or "K" => "2",
                "S" => "0.5",
                "random" => "random",
                "PATH" or "PATH.png" or "[PATH.png]" => "x.png",
                "NAME" => "draw",
                _ when word.StartsWith("--", StringComparison.Ordinal) => word,
                _ => "x",
            })];
            // There is nothing to assert: Parse throws on an option it does not know, and that
            // fails the test.
            CommandLine.Parse(args);
        }
    }

    [Fact]
    public void Autoplay_takes_random_as_its_style_and_records_and_replays_name_their_files()
    {
        var random = CommandLine.Parse(["--autoplay", "random", "--record", "run.replay"]);

        Assert.True(random.Autoplay && random.RandomAutoplay);
        Assert.Equal("run.replay", random.RecordPath);
        // The style is optional, so the word after --autoplay must not be swallowed when it is
        // another option.
        Assert.False(CommandLine.Parse(["--autoplay", "--headless"]).RandomAutoplay);
        Assert.Equal("x.replay", CommandLine.Parse(["--replay", "x.replay", "--headless"]).ReplayPath);
    }

    [Fact]
    public void Edit_takes_a_level_or_new_and_a_session_to_do_again()
    {
        var edit = CommandLine.Parse(["--edit", "03"]);
        // The level is read as a number and kept as text without its leading zero: "03" gives "3".
        // With no second word the session stays null.
        Assert.Equal(("3", null), (edit.EditLevel, edit.EditSession));
        var again = CommandLine.Parse(["--edit", "new", "design.session", "--headless"]);
        Assert.Equal(("new", "design.session"), (again.EditLevel, again.EditSession));
    }

    [Fact]
    public void Options_also_take_the_name_equals_value_form()
    {
        // Only the first equals sign parts name from value, so the folder keeps its own:
        // "--data-dir=/tmp/a=b" gives "/tmp/a=b". Both forms may be mixed on one line.
        var options = CommandLine.Parse(["--level=4", "--seed=-7", "--data-dir=/tmp/a=b", "--screenshot", "x.png", "--version"]);

        Assert.Equal((4, -7, "/tmp/a=b", "x.png"), (options.Level, options.Seed, options.DataDir, options.ScreenshotPath));
        Assert.True(options.Version);
    }

    [Fact]
    public void Without_options_the_game_plays_in_a_window_with_seed_1_and_no_frame_limit()
    {
        var options = CommandLine.Parse([]);

        Assert.False(options.Headless || options.Autoplay || options.Check);
        // The casts give the nulls a type, so that the tuple matches the nullable FrameLimit and
        // Level.
        Assert.Equal((1, (long?)null, (int?)null), (options.Seed, options.FrameLimit, options.Level));
    }

    /// <summary>
    /// An explicit --frames wins in every row that has it. Without it, --headless alone falls back
    /// to the default limit, while --headless with --levels has no limit.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, CommandLine.DefaultHeadlessFrames)]
    [InlineData(new[] { "--headless", "--frames", "50" }, 50L)]
    [InlineData(new[] { "--headless", "--levels", "2" }, null)]
    [InlineData(new[] { "--headless", "--levels", "2", "--frames", "50" }, 50L)]
    [InlineData(new[] { "--frames", "90" }, 90L)]
    public void The_frame_limit_follows_frames_headless_and_levels(string[] args, long? expected) =>
        Assert.Equal(expected, CommandLine.Parse(args).FrameLimit);

    /// <summary>
    /// The expected texts are fragments of the message. A number too big for an int, such as
    /// 99999999999, must be told as too large and not as no number. With --level the bound is
    /// 1000000, so 2147483647 is refused although it fits an int. In "--fast=1" just the name is
    /// reported, without the value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fast" }, "unknown option '--fast'")]
    [InlineData(new[] { "--level" }, "'--level' needs a value")]
    [InlineData(new[] { "--level", "--headless" }, "'--level' needs a value")]
    [InlineData(new[] { "--level", "0" }, "at least 1, not '0'")]
    [InlineData(new[] { "--level", "2147483647" }, "goes up to 1000000: '2147483647' is too large")]
    [InlineData(new[] { "--level", "99999999999" }, "goes up to 1000000: '99999999999' is too large")]
    [InlineData(new[] { "--levels", "two" }, "whole number, not 'two'")]
    [InlineData(new[] { "--frames", "1.5" }, "whole number, not '1.5'")]
    [InlineData(new[] { "--seed", "99999999999" }, "goes up to 2147483647: '99999999999' is too large")]
    [InlineData(new[] { "--seed=-99999999999" }, "goes down to -2147483648: '-99999999999' is too small")]
    [InlineData(new[] { "--level=" }, "whole number, not ''")]
    [InlineData(new[] { "--data-dir", "" }, "'--data-dir' needs a folder, not an empty text")]
    [InlineData(new[] { "--screenshot=" }, "'--screenshot' needs a file name, not an empty text")]
    [InlineData(new[] { "--report=" }, "'--report' needs a file name, not an empty text")]
    [InlineData(new[] { "--headless=yes" }, "'--headless' takes no value")]
    [InlineData(new[] { "--fast=1" }, "unknown option '--fast'")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "'--screenshot' needs a window")]
    [InlineData(new[] { "--replay", "a.replay", "--seed", "2" }, "'--seed' cannot go with '--replay'")]
    [InlineData(new[] { "--autoplay", "--replay", "a.replay" }, "'--autoplay' cannot go with '--replay'")]
    [InlineData(new[] { "--record" }, "'--record' needs a value")]
    [InlineData(new[] { "--autoplay=planned" }, "'--autoplay' takes 'random' or nothing, not 'planned'")]
    [InlineData(new[] { "--replay=a.replay", "--level=2" }, "'--level' cannot go with '--replay'")]
    [InlineData(new[] { "--render-scale", "0.1" }, "'--render-scale' needs a number from 0.25 to 1, not '0.1'")]
    [InlineData(new[] { "--render-scale", "half" }, "'--render-scale' needs a number from 0.25 to 1, not 'half'")]
    [InlineData(new[] { "--edit", "first" }, "'--edit' needs a whole number, not 'first'")]
    [InlineData(new[] { "--edit", "0" }, "at least 1, not '0'")]
    [InlineData(new[] { "--edit", "3", "--headless" }, "'--edit' needs a window, unless it does a recorded session again")]
    [InlineData(new[] { "--edit", "3", "--check" }, "'--edit' and '--check'")]
    public void A_bad_command_line_is_refused_naming_the_option(string[] args, string message) =>
        Assert.Contains(message, Assert.Throws<ArgumentException>(() => CommandLine.Parse(args)).Message);

    [Fact]
    public void A_stack_trace_names_the_sources_without_the_folder_the_build_ran_in()
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--fast"]));

        // The path in the trace comes from the debug symbols, so this holds only when the build
        // writes them with source paths mapped to /pelloran/.
        Assert.Contains(" in /pelloran/host/CommandLine.cs:line ", e.StackTrace);
        // What comes before "/tests/" in the test's output folder is taken as the folder the build
        // ran in.
        Assert.DoesNotContain(AppContext.BaseDirectory.Split("/tests/")[0], e.StackTrace);
    }
}

/*
 * Checks how CommandLine.Parse turns arguments into options, what holds when none are given, and
 * which input it refuses. The frame limit is a derived value, so it has its own table of cases;
 * refusals are matched by a fragment of the message, which leaves the rest of the wording free.
 */
using Pelloran.Desktop;

namespace Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The seed's "-7" must be taken as a value although it starts with a dash, while
        // "--headless" after "--level" is refused as one.
        var options = CommandLine.Parse(["--headless", "--autoplay", "--check", "--bench", "--level", "3", "--levels", "12",
            "--frames", "900", "--seed", "-7", "--data-dir", "/tmp/p", "--render-scale", "0.75", "--help"]);

        Assert.True(options.Headless && options.Autoplay && options.Check && options.Bench && options.Help);
        Assert.Equal((3, 12, 900L, -7, "/tmp/p"), (options.Level, options.Levels, options.Frames, options.Seed, options.DataDir));
        Assert.Equal(0.75f, options.RenderScale);
    }

    [Fact]
    public void Without_options_the_game_plays_in_a_window_with_seed_1_and_no_frame_limit()
    {
        var options = CommandLine.Parse([]);

        Assert.False(options.Headless || options.Autoplay || options.Check);
        Assert.Equal((1, (long?)null, (int?)null), (options.Seed, options.FrameLimit, options.Level));
    }

    /// <summary>
    /// An explicit frame count wins in every combination. The default applies to a headless run
    /// without a level target; with "--levels" the limit is null, so the target can end the run
    /// instead of the frame count.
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
    /// The two large numbers fail differently: 2147483647 still fits an int and is stopped by the
    /// cap of 1000000, while 99999999999 does not fit and is reported as not a whole number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fast" }, "unknown option '--fast'")]
    [InlineData(new[] { "--level" }, "'--level' needs a value")]
    [InlineData(new[] { "--level", "--headless" }, "'--level' needs a value")]
    [InlineData(new[] { "--level", "0" }, "at least 1, not '0'")]
    [InlineData(new[] { "--level", "2147483647" }, "goes up to 1000000, not '2147483647'")]
    [InlineData(new[] { "--levels", "two" }, "whole number, not 'two'")]
    [InlineData(new[] { "--frames", "1.5" }, "whole number, not '1.5'")]
    [InlineData(new[] { "--seed", "99999999999" }, "whole number, not '99999999999'")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "'--screenshot' needs a window")]
    [InlineData(new[] { "--render-scale", "0.1" }, "'--render-scale' needs a number from 0.25 to 1, not '0.1'")]
    [InlineData(new[] { "--render-scale", "half" }, "'--render-scale' needs a number from 0.25 to 1, not 'half'")]
    public void A_bad_command_line_is_refused_naming_the_option(string[] args, string message) =>
        Assert.Contains(message, Assert.Throws<ArgumentException>(() => CommandLine.Parse(args)).Message);
}

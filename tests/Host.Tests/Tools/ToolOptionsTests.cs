/*
 * Checks how the command line's tool options are parsed and which content folder they lead to.
 * CommandLine.Parse turns the arguments into options, ContentSource.RootFor picks the folder from
 * them, ContentSource.Problem words the refusal of an unusable one, and ContentSource.FindSource
 * searches upwards for a checkout's content. The tests that need folders build them under the
 * temporary path and delete them in a finally block, so a failed assertion leaves nothing behind.
 */
using Pelloran.Host;
using Pelloran.Host.Tools;

namespace Host.Tests.Tools;

public sealed class ToolOptionsTests
{
    /// <summary>
    /// The chart path is optional, so "--seed" after "--report" must be read as the next option and
    /// not as a file name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--report" }, true, null)]
    [InlineData(new[] { "--report", "docs/balance.png" }, true, "docs/balance.png")]
    [InlineData(new[] { "--report", "--seed", "3" }, true, null)]
    [InlineData(new string[0], false, null)]
    public void The_report_takes_a_chart_path_when_one_follows(string[] args, bool report, string? chart)
    {
        var options = CommandLine.Parse(args);

        Assert.Equal((report, chart), (options.Report, options.ReportChartPath));
    }

    [Fact]
    public void The_map_takes_a_level_and_a_path()
    {
        var options = CommandLine.Parse(["--map", "9", "docs/map.png"]);

        Assert.Equal((9, "docs/map.png"), (options.MapLevel, options.MapPath));
        // The map needs both values: "--map 9" has a level but no path and is refused, as is level
        // 0.
        Assert.Contains("'--map' needs a value", Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--map", "9"])).Message);
        Assert.Contains("at least 1, not '0'", Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--map", "0", "a.png"])).Message);
    }

    [Fact]
    public void Watching_needs_a_window_and_reads_the_content_from_the_folder_given()
    {
        var options = CommandLine.Parse(["--watch", "--level", "5", "--content-dir", "content/Resources"]);

        Assert.Equal((true, 5, "content/Resources"), (options.Watch, options.Level, options.ContentDir));
        // The option keeps the path as it was typed; RootFor makes it absolute, starting from the
        // current directory.
        Assert.Equal(Path.GetFullPath("content/Resources"), ContentSource.RootFor(options));
        Assert.Contains("'--watch' needs a window", Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--watch", "--headless"])).Message);
    }

    [Theory]
    [InlineData("--watch")]
    [InlineData("--check")]
    [InlineData("--report")]
    [InlineData("--map", "3", "m.png")]
    public void The_designers_options_read_the_source_of_the_checkout_and_the_folder_given_over_it(params string[] args)
    {
        // The tests run inside the checkout, so its source is the nearest.
        string? source = ContentSource.FindSource(AppContext.BaseDirectory);
        // Checked first because a null source would equal a null root below, and the test would
        // pass without finding anything.
        Assert.NotNull(source);

        Assert.Equal(source, ContentSource.RootFor(CommandLine.Parse(args)));
        // No folder called "elsewhere" is made here: RootFor only works out the path, while
        // Problem judges the folder.
        Assert.Equal(Path.GetFullPath("elsewhere"), ContentSource.RootFor(CommandLine.Parse([.. args, "--content-dir", "elsewhere"])));
        Assert.Equal(GameWorld.ResourcesRoot, ContentSource.RootFor(CommandLine.Parse(["--level", "3"])));
    }

    [Theory]
    [InlineData("a-file", "it is not a folder")]
    [InlineData("/dev/null", "it is not a folder")]
    [InlineData("missing/folder", "there is nothing there")]
    [InlineData("empty", "it has no Levels folder")]
    [InlineData("content", null)]
    public void A_content_folder_that_is_none_is_told_in_one_line(string dir, string? why)
    {
        string root = Directory.CreateTempSubdirectory("pelloran-content-dir-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "a-file"), "x");
            Directory.CreateDirectory(Path.Combine(root, "empty"));
            Directory.CreateDirectory(Path.Combine(root, "content", "Levels"));
            // Path.Combine returns a rooted second part unchanged, so "/dev/null" stays as it is
            // while the other names land under the temporary root.
            string path = Path.Combine(root, dir);

            string? problem = ContentSource.Problem(CommandLine.Parse(["--content-dir", path]));

            Assert.Equal(why is null ? null : $"'{path}' (--content-dir) is not a content folder: {why}; give one like content/Resources", problem);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void The_source_content_is_the_nearest_content_resources_with_levels_above_the_program()
    {
        string checkout = Path.Combine(Path.GetTempPath(), $"pelloran-checkout-{Guid.NewGuid():N}");
        string program = Path.Combine(checkout, "desktop", "bin", "Debug", "net10.0");
        Directory.CreateDirectory(program);
        try
        {
            // Searched before the content folder exists, so the later match can only come from the
            // folder made in between.
            Assert.Null(ContentSource.FindSource(program));
            Directory.CreateDirectory(Path.Combine(checkout, "content", "Resources", "Levels"));
            // The temporary path, given first, leads to nothing, so the search goes on to the
            // program folder and climbs from net10.0 through Debug, bin and desktop to the
            // checkout.
            Assert.Equal(Path.Combine(checkout, "content", "Resources"), ContentSource.FindSource(Path.GetTempPath(), program));
        }
        finally
        {
            Directory.Delete(checkout, recursive: true);
        }
    }
}

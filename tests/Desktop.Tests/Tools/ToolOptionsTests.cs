/*
 * Checks how CommandLine.Parse reads the report and map options, covering values that are
 * optional, missing or out of range.
 */
using Pelloran.Desktop;

namespace Desktop.Tests.Tools;

public sealed class ToolOptionsTests
{
    [Theory]
    [InlineData(new[] { "--report" }, true, null)]
    [InlineData(new[] { "--report", "docs/balance.png" }, true, "docs/balance.png")]
    [InlineData(new[] { "--report", "--seed", "3" }, true, null)]
    [InlineData(new string[0], false, null)]
    public void The_report_takes_a_chart_path_when_one_follows(string[] args, bool report, string? chart)
    {
        // An argument that is itself an option is not taken as the chart path: "--report --seed 3"
        // turns the report on and leaves the path null.
        var options = CommandLine.Parse(args);

        Assert.Equal((report, chart), (options.Report, options.ReportChartPath));
    }

    [Fact]
    public void The_map_takes_a_level_and_a_path()
    {
        var options = CommandLine.Parse(["--map", "9", "docs/map.png"]);

        Assert.Equal((9, "docs/map.png"), (options.MapLevel, options.MapPath));
        // Unlike the chart path, the map's path is required, so a level alone is refused.
        Assert.Contains("'--map' needs a value", Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--map", "9"])).Message);
        Assert.Contains("at least 1, not '0'", Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--map", "0", "a.png"])).Message);
    }
}

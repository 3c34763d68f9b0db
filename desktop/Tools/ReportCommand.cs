using Pelloran.Content.Report;
using Pelloran.Host.Tools;

namespace Pelloran.Desktop.Tools;

/// <summary>--report: every level's balance and the autopilot's play of it as a table, and as a chart when given a path.</summary>
public static class ReportCommand
{
    /// <returns>0 when the autopilot completed every level, 1 when it did not, the content cannot be played or the chart cannot be written.</returns>
    public static int Run(string resourcesRoot, string? chartPath, TextWriter output)
    {
        if (ToolContent.Load(resourcesRoot, output, "nothing to report") is not { } content) return 1;
        IReadOnlyList<LevelReport> reports = BalanceReport.Of(resourcesRoot, content);
        BalanceTable.Write(reports, output);
        bool drawn = chartPath is null || ToolPicture.Save(chartPath, "chart", font => BalanceChart.Draw(reports, content, font, chartPath), output);
        return drawn && reports.All(r => r.Autopilot.Completed) ? 0 : 1;
    }
}

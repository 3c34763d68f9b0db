using Pelloran.Content.Report;
using Pelloran.Host;
using Pelloran.Host.Tools;

namespace Pelloran.Desktop.Tools;

/// <summary>--report: every level's balance and the autopilot's play of it as a table, and as a chart when given a path.</summary>
public static class ReportCommand
{
    /// <returns>
    /// 0 when the autopilot completed every level; 1 when it did not, the content cannot be played or the chart could
    /// not be drawn; 4 when the chart's file cannot be written (tried before the work).
    /// </returns>
    public static int Run(string resourcesRoot, string? chartPath, TextWriter output, TextWriter errors)
    {
        if (chartPath is not null && ToolPicture.Refused(chartPath, "the chart", errors)) return ExitCodes.FileProblem;
        if (ToolContent.Load(resourcesRoot, errors, "nothing to report") is not { } content) return ExitCodes.Failed;
        IReadOnlyList<LevelReport> reports = BalanceReport.Of(resourcesRoot, content);
        BalanceTable.Write(reports, output);
        bool drawn = chartPath is null || ToolPicture.Save(chartPath, "chart", font => BalanceChart.Draw(reports, content, font, chartPath), output, errors);
        return drawn && reports.All(r => r.Autopilot.Completed) ? 0 : ExitCodes.Failed;
    }
}

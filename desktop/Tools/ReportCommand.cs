using Pelloran.Content.Report;
using Pelloran.Content.Scene;

namespace Pelloran.Desktop.Tools;

/// <summary>--report: every level's balance and the autopilot's play of it as a table, and as a chart when given a path.</summary>
public static class ReportCommand
{
    /// <returns>0 when the autopilot completed every level, 1 when it did not or the content cannot be played.</returns>
    public static int Run(string resourcesRoot, string? chartPath, TextWriter output)
    {
        IReadOnlyList<LevelReport> reports;
        GameContentSet content;
        try
        {
            content = ContentLoader.LoadPlayable(new Engine.Resources(resourcesRoot));
            reports = BalanceReport.Of(resourcesRoot, content);
        }
        catch (ContentException e)
        {
            foreach (var problem in e.Problems) output.WriteLine(problem);
            output.WriteLine("The content has problems, so there is nothing to report; --check lists them too.");
            return 1;
        }
        BalanceTable.Write(reports, output);
        bool drawn = chartPath is null || ToolPicture.Save(chartPath, "chart", font => BalanceChart.Draw(reports, content, font, chartPath), output);
        return drawn && reports.All(r => r.Autopilot.Completed) ? 0 : 1;
    }
}

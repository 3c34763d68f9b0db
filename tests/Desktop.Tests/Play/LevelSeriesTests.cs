using Pelloran.Desktop.Play;

namespace Desktop.Tests.Play;

public class LevelSeriesTests
{
    public static TheoryData<int?, LevelResult[], bool, int> Cases => new()
    {
        { 3, [LevelResult.Completed, LevelResult.Completed, LevelResult.Completed], true, 0 },
        { 3, [LevelResult.Completed, LevelResult.Failed, LevelResult.Completed], true, 1 },
        { 2, [LevelResult.Failed, LevelResult.Failed], true, 1 },
        // Stopped early (the frames ran out, the window was closed): the levels not played were not completed.
        { 3, [LevelResult.Completed, LevelResult.Completed], false, 1 },
        { 1, [], false, 1 },
        // Without a target the series never ends by itself, and playing is never a failure.
        { null, [LevelResult.Failed, LevelResult.Completed], false, 0 },
        { null, [], false, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_exit_status_is_0_only_when_every_level_of_the_target_was_played_and_completed(
        int? target, LevelResult[] results, bool finished, int exitCode)
    {
        var series = new LevelSeries(target);
        foreach (LevelResult result in results) series.Record(result);

        Assert.Equal((finished, exitCode), (series.IsFinished, series.ExitCode));
    }
}

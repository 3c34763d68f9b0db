using Pelloran.Host.Play;

namespace Host.Tests.Play;

public class LevelSeriesTests
{
    private const bool Completed = true;
    private const bool Failed = false;

    public static TheoryData<int?, bool[], bool, int> Cases => new()
    {
        { 3, [Completed, Completed, Completed], true, 0 },
        { 3, [Completed, Failed, Completed], true, 1 },
        { 2, [Failed, Failed], true, 1 },
        // Stopped early (the frames ran out, the window was closed): the levels not played were not completed.
        { 3, [Completed, Completed], false, 1 },
        { 1, [], false, 1 },
        // Without a target the series never ends by itself, and playing is never a failure.
        { null, [Failed, Completed], false, 0 },
        { null, [], false, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_exit_status_is_0_only_when_every_level_of_the_target_was_played_and_completed(
        int? target, bool[] completedEach, bool finished, int exitCode)
    {
        var series = new LevelSeries(target);
        foreach (bool completed in completedEach) series.Record(completed);

        Assert.Equal((finished, exitCode), (series.IsFinished, series.ExitCode));
    }
}

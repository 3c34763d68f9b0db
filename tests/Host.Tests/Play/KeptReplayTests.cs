using Pelloran.Host;
using Pelloran.Host.Play;

namespace Host.Tests.Play;

/// <summary>
/// Runs recorded once and kept with the tests: each must still play to the state it was recorded
/// in, so a change that alters play, meant or not, is seen here.
/// </summary>
public class KeptReplayTests
{
    private const string RecordAgain =
        "If the change is meant to alter play (new levels, a changed rule, other content), record the kept runs again " +
        "with 'bash tools/record-replays' and commit them.";

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Replays");

    public static TheoryData<string> Files => new(Directory.GetFiles(Folder, "*.replay").Select(Path.GetFileName).Order()!);

    [Theory]
    [MemberData(nameof(Files))]
    public void A_kept_run_still_plays_to_its_recorded_state(string file)
    {
        string path = Path.Combine(Folder, file);
        ReplayResult result;
        try
        {
            result = ReplayCommand.Replay(path, CommandLine.Parse(["--headless"]), new HeadlessHost());
        }
        catch (ReplayFileException e)
        {
            Assert.Fail($"{e.Message}\n{RecordAgain}");
            return;
        }

        Assert.True(result.Matches, $"{result.Describe(file)}\n{RecordAgain}");
    }
}

using Engine.Core;
using Pelloran.Host;
using Pelloran.Host.Play;
using Pelloran.Managers;

namespace Host.Tests.Play;

/// <summary>The keys and the window's focus play through the input a recording keeps, so a replay plays them back.</summary>
public sealed class KeyPlayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pelloran-keys-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static float MainBallX(World world) => GameManager.In(world)!.player!.MainBall!.Transform.Position.X;

    private static void Run(GameRun run, int ticks, float axis)
    {
        run.Shortcuts!.Steer(axis);
        for (int i = 0; i < ticks; i++) run.Tick();
    }

    [Fact]
    public void Steering_keys_start_and_steer_the_crowd_a_lost_focus_pauses_and_a_replay_plays_both_back()
    {
        string file = Path.Combine(_folder, "keys.replay");
        var options = CommandLine.Parse(["--headless", "--level", "1"]);
        var world = GameWorld.Create(options, keepsProgress: false);
        var session = GameWorld.CreateSession(world, options);
        using (var run = new GameRun(world, session, recorder: RunRecorder.Create(file, RunHeader.Of(world, options))))
        {
            Run(run, 10, axis: 0f);
            float start = MainBallX(world);
            // Half a second to the right at full tilt, from a standing crowd.
            Run(run, 30, axis: 1f);
            Assert.True(GameManager.In(world)!.player!.Movement.IsMoving);
            float right = MainBallX(world);
            Assert.InRange(right - start, 0.5f * KeySteering.UnitsPerSecond * 0.6f, 0.5f * KeySteering.UnitsPerSecond * 1.1f);
            Run(run, 10, axis: 0f);
            Assert.False(session.Steering.HoldsPointer);
            // Half tilt to the left for a second comes about as far back.
            Run(run, 60, axis: -0.5f);
            Assert.InRange(MainBallX(world), right - 0.5f * KeySteering.UnitsPerSecond * 1.1f, right - 0.5f * KeySteering.UnitsPerSecond * 0.6f);

            // Focus lost twice (the second while paused): the menu opens once, and stays till P.
            run.Shortcuts!.FocusLost();
            Run(run, 20, axis: -1f);
            run.Shortcuts!.FocusLost();
            Run(run, 20, axis: -1f);
            Assert.True(session.Level!.PauseMenu!.IsPaused);
            Assert.False(session.Steering.HoldsPointer);
            run.Shortcuts!.Pause();
            Run(run, 60, axis: 1f);
            Assert.False(session.Level!.PauseMenu!.IsPaused);
            run.Finish(0);
        }
        string played = WorldStateHash.Of(world);
        Assert.Equal(["110 pause", "150 pause"], File.ReadLines(file).Where(l => l.EndsWith(" pause")));

        var replay = ReplayCommand.Replay(file, CommandLine.Parse(["--headless"]), new HeadlessHost());

        Assert.True(replay.Matches, replay.Describe(file));
        Assert.Equal(played, replay.Reached.StateHash);
    }
}

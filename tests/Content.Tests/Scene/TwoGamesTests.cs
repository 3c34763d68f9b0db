using Kolvari.Gameplay.Rig;
using Pelloran.Data;
using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Content.Tests.Scene;

/// <summary>
/// Two real games, each in a world of its own: whether they take turns on one thread or tick side by side on two,
/// each one's hooks reach its own managers, camera rig, pool and configuration, never the other's.
/// </summary>
public sealed class TwoGamesTests : IDisposable
{
    private const int Frames = 20;

    // The second game runs its crowd at another speed, so a hook that read the other's configuration would show. (Not
    // another starting crowd: every level's three-star dummy is counted from the shipped one.)
    private readonly ResourcesCopy _faster = new ResourcesCopy().Replace("GameData.json", "\"speed\": 8,", "\"speed\": 9,");

    private const int Crowd = 5;

    public void Dispose() => _faster.Dispose();

    /// <summary>The first game plays level 2 of the shipped content, the second level 3 of the copy.</summary>
    private (GameRun Run, int Level, float Speed) Game(int which) =>
        which == 0 ? (new GameRun(level: 2), 2, 8f) : (new GameRun(level: 3, root: _faster.Root), 3, 9f);

    private static void AssertOwnGame(GameRun run, int level, float speed)
    {
        var world = run.World;
        var manager = GameManager.In(world)!;
        var player = manager.player!;
        Assert.Same(world, manager.World);
        Assert.Equal((level, Crowd), (manager.CurrentLevel, player.BallCount));
        Assert.Equal((speed, speed), (GameData.In(world).playerSettings.speed, player.Movement.speed));
        Assert.Same(world, ObjectPooler.In(world)!.World);
        Assert.All(player.Formation.PartSlots.SelectMany(s => s.Parts), ball => Assert.Same(world, ball.Object.World));
        Assert.Same(player.MainBall!.Transform, CameraScript.In(world)!.Target);
        Assert.Equal(Crowd.ToString(), UIManager.In(world)!.textBallCount!.Text);
        Assert.Same(manager.Object, UIManager.In(world)!.Object);
    }

    [Fact]
    public void Two_games_taking_turns_on_one_thread_each_see_their_own()
    {
        var games = new[] { Game(0), Game(1) };

        for (int frame = 0; frame < Frames; frame++)
            foreach (var game in games) game.Run.Tick();

        foreach (var (run, level, speed) in games) AssertOwnGame(run, level, speed);
        Assert.NotSame(GameManager.In(games[0].Run.World), GameManager.In(games[1].Run.World));
    }

    [Fact]
    public void Two_games_ticking_side_by_side_on_two_threads_each_see_their_own()
    {
        using var together = new Barrier(2);
        var games = new (GameRun Run, int Level, float Speed)[2];
        var failures = new Exception?[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            try
            {
                // Built on its own thread too, as the balance report builds each level's trial.
                games[i] = Game(i);
                for (int frame = 0; frame < Frames; frame++)
                {
                    if (!together.SignalAndWait(TimeSpan.FromSeconds(30))) throw new TimeoutException("The other game stopped ticking.");
                    games[i].Run.Tick();
                }
            }
            catch (Exception e)
            {
                failures[i] = e;
                together.RemoveParticipant();
            }
        })).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) Assert.True(thread.Join(TimeSpan.FromSeconds(60)));

        Assert.Equal([null, null], failures);
        foreach (var (run, level, speed) in games) AssertOwnGame(run, level, speed);
    }
}

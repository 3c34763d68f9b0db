using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Content.Tests.Scene;

public sealed class GameSceneTests
{
    [Fact]
    public void The_scene_starts_level_one_with_the_starting_crowd()
    {
        var run = new GameRun();
        run.Tick();

        Assert.Equal(1, run.Manager.CurrentLevel);
        Assert.Equal(5, run.Manager.player!.BallCount);
    }
}

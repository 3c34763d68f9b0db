/*
 * Registers a minimal scene holding the two managers, completes its level and then retries it. The
 * builder's counter shows how often the scene was built.
 */
using Engine.Core;
using Pelloran.Playgrounds;

namespace Playgrounds.Tests;

public class PlaygroundManagerTests
{
    [Fact]
    public void A_playground_plays_one_level_and_stores_nothing_and_its_buttons_start_it_over()
    {
        var world = new World();
        using var current = world.MakeCurrent();
        int builds = 0;
        world.RegisterScene("Playground test", w =>
        {
            builds++;
            var managers = w.CreateObject("Managers");
            managers.AddComponent<PlaygroundManager>();
            managers.AddComponent<PlaygroundUIManager>();
        });
        world.LoadSceneNow("Playground test");
        world.Tick(0.02f);

        var manager = PlaygroundManager.Instance!;
        Assert.Equal(1, manager.CurrentLevel);
        manager.OnLevelCompleted();
        Assert.False(world.Prefs.HasKey(Kolvari.Manager.BaseGameManager.SavedLevelKey));

        world.FindObjectOfType<PlaygroundUIManager>()!.OnRetryButtonClick();
        // The rebuild is checked only after a tick. Two builds and a different manager instance
        // together show a real reload, not a reset of the old objects.
        world.Tick(0.02f);
        Assert.Equal(2, builds);
        Assert.NotSame(manager, PlaygroundManager.Instance);
    }
}

/*
 * Checks that the Next and Retry buttons kill running tweens at once and then swap in a newly
 * built game scene. GameScene registers a scene builder that counts its loads and points UI and
 * Mover at the latest objects. The test keeps the old ones, starts two tweens and a routine,
 * clicks, and ticks twice to let the swap take place.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Pelloran.Managers;

namespace Game.Tests.Managers;

public sealed class UIManagerTests
{
    /// <summary>A "Game" scene with the UI manager, a tween with a completion step and a running routine.</summary>
    private sealed class GameScene
    {
        public GameScene()
        {
            // This builder runs on the first load and again after a click, so UI and Mover change
            // with it; hold the old references before clicking.
            World.RegisterScene(UIManager.GameSceneName, w =>
            {
                Loads++;
                var managers = w.CreateObject("Managers");
                UI = managers.AddComponent<UIManager>();
                Mover = w.CreateObject("Mover").Transform;
            });
            World.LoadSceneNow(UIManager.GameSceneName);
            World.Tick(0.02f);
        }

        public World World { get; } = new();
        public int Loads { get; private set; }
        public UIManager UI { get; private set; } = null!;
        public Transform Mover { get; private set; } = null!;
    }

    /// <summary>
    /// Counts once a frame for as long as its object lives, which shows exactly when the old scene
    /// stops running.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Ticks;

        protected override void OnStart() => StartRoutine(Count());

        private System.Collections.IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Next_and_Retry_kill_every_tween_and_load_a_fresh_game_scene(bool next)
    {
        var scene = new GameScene();
        using var current = scene.World.MakeCurrent();
        var oldUI = scene.UI;
        var ticker = scene.Mover.Object.AddComponent<Ticker>();
        bool completed = false;
        var tween = scene.Mover.TweenMove(new Vector3(0, 0, 10), 1f).OnComplete(() => completed = true);
        // This tween has no object behind it, so destroying the scene's objects would not be
        // enough to end it.
        var free = scene.World.Tweens.Value(0f, 1f, 5f, _ => { }).OnComplete(() => completed = true);
        scene.World.Tick(0.02f);
        Assert.Same(oldUI, UIManager.Instance);

        if (next) oldUI.OnNextButtonClick();
        else oldUI.OnRetryButtonClick();
        // Checked before any tick: the tweens die in the click itself, and later their completion
        // steps must not have run.
        Assert.True(tween.IsKilled);
        Assert.True(free.IsKilled);
        int ticksAtClick = ticker.Ticks;
        scene.World.Tick(0.02f);
        scene.World.Tick(0.02f);

        Assert.False(completed);
        // One load by the GameScene constructor and one by the click.
        Assert.Equal(2, scene.Loads);
        Assert.Equal(ticksAtClick + 1, ticker.Ticks); // the click frame still ran; nothing after the swap
        Assert.True(oldUI.IsDestroyed);
        Assert.NotSame(oldUI, scene.UI);
        Assert.Same(scene.UI, UIManager.Instance);
        Assert.Equal(0, scene.World.Tweens.PlayingCount);
        Assert.DoesNotContain(scene.World.Objects, o => o.GetComponent<Ticker>() is not null);
    }
}

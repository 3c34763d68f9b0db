/*
 * Builds small worlds, each with its own published keeper and titled configuration, and lets a
 * component note what the static accessors return inside its hooks. The tests then tick such
 * worlds in turn, one inside another's hook, and on two threads, and check that each component saw
 * its own world's values throughout. The accessors depend on a current world per thread, which is
 * set while a world is building or ticking and must be handed back afterwards, also when a hook
 * throws.
 */
using Engine.Core;
using Engine.Tests.Config;

namespace Engine.Tests.Core;

/// <summary>
/// Each world holds its own singletons and configuration, and the static accessors find the world
/// that is ticking or being built on the thread: two worlds never see each other's, one after the
/// other on a thread, one inside the other's hook, or side by side on two threads.
/// </summary>
public sealed class WorldSingletonsTests
{
    /// <summary>A one-of-a-kind component, published in its creation hook as the game's managers are.</summary>
    private sealed class Keeper : Component
    {
        /// <summary>
        /// Finds the world through the thread, so it throws when no world is building or ticking
        /// there. The type passed in names the accessor in that error.
        /// </summary>
        public static Keeper? Instance => World.CurrentFor(typeof(Keeper)).Singletons.Get<Keeper>();

        protected override void OnCreate() => World.Singletons.Publish(this);
    }

    /// <summary>Writes down, in every hook it has, which keeper and configuration the static accessors give it.</summary>
    private sealed class Looker : Component
    {
        public List<(string Hook, Keeper? Keeper, string Title)> Seen { get; } = new();

        /// <summary>Runs inside the frame hook, after the first look.</summary>
        public Action? DuringFrame { get; set; }

        protected override void OnCreate() => Look("create");
        protected override void OnStart() => Look("start");

        protected override void OnFrame()
        {
            Look("frame");
            if (DuringFrame is null) return;
            // May tick another world. The look after it shows whether this world is current again
            // once that tick has ended.
            DuringFrame();
            Look("after");
        }

        protected override void OnLateFrame() => Look("late");
        protected override void OnDisable() => Look("disable");

        /// <summary>
        /// Reads both accessors at the moment of the hook and stores the results, because the same
        /// reads made after the tick would throw.
        /// </summary>
        private void Look(string hook) => Seen.Add((hook, Keeper.Instance, TuningConfig.Instance.title));
    }

    private static (World World, Keeper Keeper, Looker Looker) Game(string title, bool asScene)
    {
        var world = new World();
        // Set before anything is built, since the looker reads the title as soon as it is created.
        TuningConfig.Set(world, new TuningConfig { title = title });
        Keeper keeper = null!;
        Looker looker = null!;
        void Build(World w)
        {
            // The keeper comes first: it is published in its creation hook, and the looker's own
            // creation hook already asks for it.
            keeper = w.CreateObject("Keeper").AddComponent<Keeper>();
            looker = w.CreateObject("Looker").AddComponent<Looker>();
        }
        if (asScene)
        {
            world.RegisterScene("Game", Build);
            world.LoadSceneNow("Game");
        }
        else Build(world);
        return (world, keeper, looker);
    }

    private static void AssertSawOnly(Looker looker, Keeper keeper, string title)
    {
        // Assert.All passes on an empty list, so a looker whose hooks did not run has to be ruled
        // out first.
        Assert.NotEmpty(looker.Seen);
        Assert.All(looker.Seen, seen => Assert.Equal((keeper, title), (seen.Keeper, seen.Title)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_worlds_on_one_thread_one_after_the_other_each_see_their_own(bool asScene)
    {
        var first = Game("first", asScene);
        var second = Game("second", asScene);

        // Building has ended, so the thread has no current world, whether the build ran as a scene
        // or directly.
        Assert.Null(World.Current);
        for (int frame = 0; frame < 3; frame++)
        {
            first.World.Tick(0.02f);
            second.World.Tick(0.02f);
        }
        // Disabling the component and deactivating its object are two ways to the disable hook.
        // Both happen outside a tick, and the hook must still find its own world.
        first.Looker.Enabled = false;
        second.Looker.Object.SetActive(false);

        AssertSawOnly(first.Looker, first.Keeper, "first");
        AssertSawOnly(second.Looker, second.Keeper, "second");
        // Create comes from building, start and the first frame from the first tick; three ticks
        // give three pairs of frame and late, and the disable above ends the list.
        Assert.Equal(["create", "start", "frame", "late", "frame", "late", "frame", "late", "disable"], first.Looker.Seen.Select(s => s.Hook));
        Assert.Equal(first.Looker.Seen.Count, second.Looker.Seen.Count);
        Assert.Same(first.Keeper, first.World.Singletons.Get<Keeper>());
        Assert.Same(second.Keeper, second.World.Singletons.Get<Keeper>());
        Assert.Null(World.Current);
        Assert.Contains("Keeper.Instance was read outside a world", Assert.Throws<InvalidOperationException>(() => Keeper.Instance).Message);
        Assert.Throws<InvalidOperationException>(() => TuningConfig.Instance);
    }

    [Fact]
    public void A_world_ticked_inside_another_worlds_hook_hands_the_thread_back_even_when_it_fails()
    {
        var outer = Game("outer", asScene: true);
        var inner = Game("inner", asScene: true);
        var failing = new World();
        // This world has no keeper and no configuration of its own; its looker is there to throw
        // from inside a tick.
        failing.CreateObject("Thrower").AddComponent(new Looker { DuringFrame = () => throw new InvalidOperationException("broken hook") });
        outer.Looker.DuringFrame = () =>
        {
            inner.World.Tick(0.02f);
            // The exception leaves the failing world's tick and is caught here, still inside the
            // outer world's frame hook, so the outer world must be current again at this point.
            Assert.Throws<InvalidOperationException>(() => failing.Tick(0.02f));
        };

        outer.World.Tick(0.02f);

        AssertSawOnly(outer.Looker, outer.Keeper, "outer");
        // Shows that the frame hook got past the nested ticks; without that look the check before
        // it would prove nothing about handing back.
        Assert.Contains(outer.Looker.Seen, s => s.Hook == "after");
        AssertSawOnly(inner.Looker, inner.Keeper, "inner");
        Assert.Null(World.Current);
    }

    [Fact]
    public void Two_worlds_ticking_side_by_side_on_two_threads_each_see_their_own()
    {
        const int Frames = 50;
        // Both frame hooks meet at every frame, so the two worlds are inside a tick at the same time.
        using var together = new Barrier(2);
        // Both worlds are built on the test's thread and ticked on others, so what counts is the
        // thread that ticks, not the one that built. One is built as a scene and one directly.
        var games = new[] { Game("left", asScene: true), Game("right", asScene: false) };
        foreach (var game in games)
            game.Looker.DuringFrame = () =>
            {
                // The time limit turns a world that has stopped into a failure of the other one,
                // instead of a wait without end.
                if (!together.SignalAndWait(TimeSpan.FromSeconds(10))) throw new TimeoutException("The other world stopped ticking.");
            };
        var failures = new Exception?[games.Length];

        var threads = games.Select((game, i) => new Thread(() =>
        {
            // An unhandled exception on a plain thread would end the test process. Each thread
            // stores its own in its own slot, so the two do not write to the same place.
            try
            {
                for (int frame = 0; frame < Frames; frame++) game.World.Tick(0.02f);
            }
            catch (Exception e) { failures[i] = e; }
        })).ToArray();
        foreach (var thread in threads) thread.Start();
        // Waiting for both threads to end also makes it correct to read the failures and the looks
        // from here.
        foreach (var thread in threads) Assert.True(thread.Join(TimeSpan.FromSeconds(30)));

        Assert.Equal([null, null], failures);

        AssertSawOnly(games[0].Looker, games[0].Keeper, "left");
        AssertSawOnly(games[1].Looker, games[1].Keeper, "right");
        // One look after the barrier per frame gives 50 for each world, so no frame was skipped or
        // cut short.
        Assert.All(games, game => Assert.Equal(Frames, game.Looker.Seen.Count(s => s.Hook == "after")));
    }
}

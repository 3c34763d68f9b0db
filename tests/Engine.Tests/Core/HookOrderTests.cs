/*
 * Checks when components get their create, start, frame, late-frame and disable hooks, and when
 * destroyed objects disappear. Most tests give probes a shared journal, change what is active or
 * enabled, tick the world and compare the entries in order. Creation hooks run when an object
 * first becomes active, start hooks in a pass before the frame hooks, and destruction takes effect
 * at the end of the frame. The small components at the bottom act from inside a hook, to change
 * the world while a pass is running.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class HookOrderTests
{
    /// <summary>
    /// Creation hooks wait until the scene function has returned, so the sleeper, switched off
    /// inside it, does not get even its creation hook. The second tick repeats the frame and late
    /// hooks but not start.
    /// </summary>
    [Fact]
    public void Scene_runs_every_creation_hook_before_any_start_and_start_before_the_first_frame()
    {
        var journal = new List<string>();
        var world = new World();
        world.RegisterScene("Game", w =>
        {
            w.CreateObject("a").AddComponent(new Probe { Journal = journal });
            var inactive = w.CreateObject("sleeper");
            inactive.AddComponent(new Probe { Journal = journal });
            inactive.SetActive(false);
            w.CreateObject("b").AddComponent(new Probe { Journal = journal });
        });

        world.LoadSceneNow("Game");
        world.Tick(0.016f);
        world.Tick(0.016f);

        Assert.Equal(new[]
        {
            "create a", "create b",
            "start a", "start b",
            "frame a", "frame b", "late a", "late b",
            "frame a", "frame b", "late a", "late b",
        }, journal);
    }

    /// <summary>
    /// The journal is checked between the call and the first tick, which separates creation, done
    /// inside Instantiate, from start, done by the tick. The scale set by the template must survive
    /// placement.
    /// </summary>
    [Fact]
    public void Copy_made_at_run_time_is_created_before_the_call_returns_and_starts_before_its_first_frame()
    {
        var journal = new List<string>();
        var world = new World();
        var template = new Template("copy", root =>
        {
            root.AddComponent(new Probe { Journal = journal });
            root.Transform.LocalScale = new System.Numerics.Vector3(2f);
        });

        var copy = world.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        Assert.Equal(new[] { "create copy" }, journal);

        world.Tick(0.016f);
        Assert.Equal(new[] { "create copy", "start copy", "frame copy", "late copy" }, journal);
        Assert.Equal(2f, copy.Transform.LocalScale.X);
    }

    /// <summary>
    /// The objects are in the world's list at once, but an inactive root holds back the creation
    /// hooks of the whole tree. Activation then runs them for the root before its child.
    /// </summary>
    [Fact]
    public void Inactive_copy_is_built_whole_and_comes_to_life_only_when_first_activated()
    {
        var journal = new List<string>();
        var world = new World();
        var parent = world.CreateObject("parent");
        var template = new Template("copy", root =>
        {
            root.AddComponent(new Probe { Journal = journal });
            world.CreateObject("part", root.Transform).AddComponent(new Probe { Journal = journal });
        });

        var copy = world.Instantiate(template, parent.Transform, active: false);
        world.Tick(0.016f);
        Assert.Empty(journal);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(new[] { "parent", "copy", "part" }, world.Objects.Select(o => o.Name));

        copy.SetActive(true);
        world.Tick(0.016f);
        Assert.Equal(new[] { "create copy", "create part", "start copy", "start part", "frame copy", "frame part", "late copy", "late part" }, journal);
    }

    /// <summary>
    /// The three probes sleep in different ways: one disabled itself, one on an object inactive
    /// before the probe was added, one under a parent switched off later. Only the pooled one has
    /// no creation hook yet, so it alone adds a create entry on waking.
    /// </summary>
    [Fact]
    public void Components_that_come_alive_in_one_frame_start_in_creation_order_however_they_came_alive()
    {
        var journal = new List<string>();
        var world = new World();
        var disabled = DisabledProbe(world, "disabled", journal);
        var pooled = world.CreateObject("pooled");
        pooled.SetActive(false);
        pooled.AddComponent(new Probe { Journal = journal });
        var holder = world.CreateObject("holder");
        world.CreateObject("child", holder.Transform).AddComponent(new Probe { Journal = journal });
        holder.SetActive(false);
        world.Tick(0.016f);
        Assert.Equal(new[] { "create disabled", "disable disabled", "create child", "disable child" }, journal);
        journal.Clear();

        // Woken in the reverse of creation order, so a start pass that followed the order of
        // waking would fail the comparison.
        holder.SetActive(true);
        pooled.SetActive(true);
        disabled.Enabled = true;
        world.Tick(0.016f);

        Assert.Equal(new[] { "create pooled", "start disabled", "start pooled", "start child" }, journal.Where(e => !e.StartsWith("frame") && !e.StartsWith("late")));
        world.Tick(0.016f);
        // Counted over both ticks: three probes, three starts, none repeated.
        Assert.Equal(3, journal.Count(e => e.StartsWith("start")));
    }

    /// <summary>
    /// The start pass moves forward in creation order. Newer comes after the waker, so the pass
    /// still reaches it; older has already been passed and waits for the next start pass, which
    /// falls between the frame and late hooks. That is why older gets a late hook in this frame but
    /// no frame hook.
    /// </summary>
    [Fact]
    public void A_start_hook_that_brings_a_newer_component_alive_starts_it_in_the_same_pass_and_an_older_one_in_the_next()
    {
        var journal = new List<string>();
        var world = new World();
        var older = DisabledProbe(world, "older", journal);
        var waker = world.CreateObject("waker").AddComponent(new Waker { Journal = journal });
        var newer = DisabledProbe(world, "newer", journal);
        // Set after creation because newer must be created after the waker.
        waker.Wake = [older, newer];

        // With time standing still no physics step runs, and with it no start pass before the frame's.
        world.Time.TimeScale = 0f;
        world.Tick(World.TickSeconds);

        // The pass before the frame hooks starts the waker and the newer one; the older one waits for the late-frame pass.
        Assert.Equal(new[] { "start waker", "start newer", "frame newer", "start older", "late older", "late newer" },
            journal.Where(e => !e.StartsWith("create") && !e.StartsWith("disable")));
    }

    /// <summary>
    /// Two separate switch-offs give two disable entries: one through the parent, one through the
    /// probe's own flag. The parent is active again before the second, since a probe that is
    /// already off would have nothing to report. Coming back does not repeat the creation hook.
    /// </summary>
    [Fact]
    public void Deactivated_objects_and_disabled_components_get_no_frame_hooks_and_hear_the_disable_hook_once()
    {
        var journal = new List<string>();
        var world = new World();
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent.Transform);
        var probe = child.AddComponent(new Probe { Journal = journal });
        world.Tick(0.016f);
        journal.Clear();

        parent.SetActive(false);
        world.Tick(0.016f);
        parent.SetActive(true);
        probe.Enabled = false;
        world.Tick(0.016f);

        Assert.Equal(new[] { "disable child" }, journal.Take(1));
        Assert.Equal(2, journal.Count(e => e == "disable child"));
        Assert.DoesNotContain("frame child", journal);
        Assert.DoesNotContain("create child", journal);
    }

    /// <summary>
    /// The frame pass visits earlier, switcher, later, pooled. When the switcher acts, earlier's
    /// turn has gone, so it gets only the late hook; later loses its turn, and pooled gains one.
    /// </summary>
    [Fact]
    public void A_frame_hook_that_switches_components_on_and_off_is_obeyed_by_the_rest_of_the_same_pass()
    {
        var journal = new List<string>();
        var world = new World();
        var earlier = world.CreateObject("earlier").AddComponent(new Probe { Journal = journal });
        var switcher = world.CreateObject("switcher").AddComponent<Switcher>();
        var later = world.CreateObject("later").AddComponent(new Probe { Journal = journal });
        var pooled = world.CreateObject("pooled");
        pooled.AddComponent(new Probe { Journal = journal });
        // Lets every probe start while active, so no start entries mix into the sequences compared
        // below.
        world.Tick(World.TickSeconds);
        pooled.SetActive(false);
        earlier.Enabled = false;
        world.Tick(World.TickSeconds);
        journal.Clear();

        // Started, then switched off; the pass before this one has seen them so.
        switcher.Switch = () =>
        {
            earlier.Enabled = true;
            later.Enabled = false;
            pooled.SetActive(true);
        };
        world.Tick(World.TickSeconds);
        Assert.Equal(new[] { "disable later", "frame pooled", "late earlier", "late pooled" }, journal);

        journal.Clear();
        // Later comes after the switcher in the pass, so it gets its frame hook in the same tick
        // that enables it.
        switcher.Switch = () => later.Enabled = true;
        world.Tick(World.TickSeconds);
        Assert.Equal(new[] { "frame earlier", "frame later", "frame pooled", "late earlier", "late later", "late pooled" }, journal);
    }

    /// <summary>
    /// The killer checks inside its hook that the target still exists; after the tick the target is
    /// marked destroyed and gone from the world's list, while the killer lives on.
    /// </summary>
    [Fact]
    public void Destroying_during_a_hook_is_safe_and_takes_effect_at_the_end_of_the_frame()
    {
        var world = new World();
        var victim = world.CreateObject("victim");
        var killer = world.CreateObject("killer").AddComponent(new Killer { Target = victim });
        world.Tick(0.016f);

        Assert.True(victim.IsDestroyed);
        Assert.False(victim.Exists());
        Assert.True(killer.Object.Exists());
        Assert.DoesNotContain(victim, world.Objects);
    }

    /// <summary>
    /// At half speed a tick of 0.02 s counts as 0.01 s, so 99 ticks make 0.99 s and the hundredth
    /// completes the one-second delay.
    /// </summary>
    [Fact]
    public void Delayed_destruction_waits_for_scaled_seconds()
    {
        var world = new World();
        var obj = world.CreateObject("doomed");
        world.Time.TimeScale = 0.5f;
        obj.Destroy(1f);

        for (int i = 0; i < 99; i++) world.Tick(0.02f);
        Assert.True(obj.Exists());

        world.Tick(0.02f);
        Assert.False(obj.Exists());
        Component? none = null;
        // Exists can be called on a null reference and answers false, so callers need no null
        // check first.
        Assert.False(none.Exists());
    }

    /// <summary>
    /// The probe is added while enabled and then switched off, so the journal already holds its
    /// create and disable entries; tests filter these out or expect them.
    /// </summary>
    private static Probe DisabledProbe(World world, string name, List<string> journal)
    {
        var probe = world.CreateObject(name).AddComponent(new Probe { Journal = journal });
        probe.Enabled = false;
        return probe;
    }

    /// <summary>Enables the components it is given from its start hook.</summary>
    private sealed class Waker : Component
    {
        public List<string> Journal { get; set; } = new();
        public Component[] Wake { get; set; } = [];

        /// <summary>
        /// Journals itself before waking the others, so its entry comes ahead of anything they
        /// write.
        /// </summary>
        protected override void OnStart()
        {
            Journal.Add("start waker");
            foreach (var c in Wake) c.Enabled = true;
        }
    }

    /// <summary>Runs what it is given from its next frame hook, once.</summary>
    private sealed class Switcher : Component
    {
        public Action? Switch { get; set; }

        protected override void OnFrame()
        {
            Switch?.Invoke();
            // Cleared after the call, so each assignment acts in one frame only.
            Switch = null;
        }
    }

    private sealed class Killer : Component
    {
        public SceneObject? Target { get; set; }

        /// <summary>
        /// Destroy only schedules the removal: the target must still count as existing for the rest
        /// of the hook.
        /// </summary>
        protected override void OnFrame()
        {
            Target?.Destroy();
            Assert.True(Target.Exists());
        }
    }
}

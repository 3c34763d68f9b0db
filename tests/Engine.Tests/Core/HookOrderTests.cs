using Engine;

namespace Engine.Tests.Core;

public class HookOrderTests
{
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
        Assert.False(none.Exists());
    }

    private sealed class Killer : Component
    {
        public SceneObject? Target { get; set; }

        protected override void OnFrame()
        {
            Target?.Destroy();
            Assert.True(Target.Exists());
        }
    }
}

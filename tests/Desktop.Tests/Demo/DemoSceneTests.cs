/*
 * Checks when the demo scene steps in for the game scene, and what its level draws. One test
 * registers a scene first and expects it to be kept; the other loads the demo, ticks once and
 * inspects the collected DrawList.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Pelloran.Desktop.Demo;

namespace Desktop.Tests.Demo;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_is_the_game_scene_only_while_nothing_else_is()
    {
        var world = new World();
        world.RegisterScene("Game", _ => world.CreateObject("Content"));

        Assert.False(DemoScene.RegisterIfMissing(world, "Game"));
        world.LoadSceneNow("Game");
        Assert.Equal("Content", Assert.Single(world.Objects).Name);
    }

    [Fact]
    public void The_demo_level_has_its_crowd_camera_gate_labels_and_caption()
    {
        var world = new World();
        Assert.True(DemoScene.RegisterIfMissing(world, "Game"));
        world.LoadSceneNow("Game");
        world.Tick(1f / 60f);

        var list = new DrawList();
        list.Collect(world);

        Assert.NotNull(list.Camera);
        // The crowd is counted by its mesh, so a sphere added elsewhere in the demo would break
        // this check.
        Assert.Equal(DemoScene.CrowdSize, list.MeshRenderers.Count(r => r.Mesh == Meshes.Sphere()));
        Assert.Contains(list.MeshRenderers, r => r.Mesh == Meshes.Torus());
        Assert.Superset(new HashSet<string> { "+5", "\u00F72" }, list.WorldLabels.Select(l => l.Text).ToHashSet());
        Assert.Contains(list.Overlay, g => g is Label { Text: "LEVEL 1" });
        Assert.Contains(list.Overlay, g => g is Image { IsFillBar: true });
        Assert.NotEmpty(world.Animation.ParticleSystems);
    }
}

/*
 * Checks which components DrawList.Collect takes from a World, which list each lands in and in
 * what order. The first class builds a world inside each test and collects it once, covering
 * disabled or inactive objects, canvas order and nested canvases. The second builds its world in
 * the constructor, collects, makes one named change and collects again into the same list, so
 * leftovers from the first pass would show. xUnit constructs the class anew for each theory case,
 * so no change carries over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void Collects_what_is_visible_with_the_overlay_back_to_front()
    {
        var world = new World();
        // Made first and switched off, so taking the first camera found without checking Enabled
        // would fail the Assert.Same below.
        world.CreateObject("spare camera").AddComponent<Camera>().Enabled = false;
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        var ball = world.CreateObject("ball");
        ball.AddComponent<MeshFilter>().Mesh = Meshes.Sphere();
        ball.AddComponent<MeshRenderer>();
        var hidden = world.CreateObject("hidden");
        hidden.AddComponent<MeshRenderer>();
        // The renderer itself stays enabled; only its object is inactive, and that alone must keep
        // it out of MeshRenderers.
        hidden.SetActive(false);
        world.CreateObject("gate label").AddComponent<Label>().Text = "x2";
        world.CreateObject("stroke").AddComponent<LineRenderer>().Space = LineSpace.Screen;
        world.CreateObject("trail").AddComponent<LineRenderer>();

        SceneObject MakeCanvas(string name, int order)
        {
            var obj = world.CreateObject(name);
            obj.AddComponent<Canvas>().SortOrder = order;
            return obj;
        }
        // The canvas with the higher SortOrder is made first, so creation order alone would put
        // its panel ahead of the bottom canvas's graphics and fail.
        var top = MakeCanvas("top canvas", 1);
        var bottom = MakeCanvas("bottom canvas", 0);
        foreach (var (name, parent) in new[] { ("result panel", top), ("count label", bottom), ("bar", bottom) })
        {
            var obj = world.CreateObject(name, parent.Transform);
            obj.AddComponent<RectTransform>();
            // A Label under a canvas belongs in Overlay, while the gate label, with no canvas
            // above it, belongs in WorldLabels.
            if (name.EndsWith("label")) obj.AddComponent<Label>(); else obj.AddComponent<Image>();
        }

        var list = new DrawList();
        list.Collect(world);

        Assert.Same(camera, list.Camera);
        Assert.Equal(new[] { "ball" }, list.MeshRenderers.Select(r => r.Object.Name));
        Assert.Equal(new[] { "gate label" }, list.WorldLabels.Select(l => l.Object.Name));
        Assert.Equal(new[] { "count label", "bar", "result panel" }, list.Overlay.Select(g => g.Object.Name));
        Assert.Equal(new[] { "stroke" }, list.ScreenLines.Select(l => l.Object.Name));
        Assert.Equal(new[] { "trail" }, list.WorldLines.Select(l => l.Object.Name));
        Assert.Equal(Vector3.Zero, list.Camera!.Transform.Position);
    }

    [Fact]
    public void A_canvas_draws_its_own_graphics_in_hierarchy_order_and_leaves_a_nested_canvas_its_own()
    {
        var world = new World();
        SceneObject Add(string name, SceneObject? parent, bool image = true)
        {
            var obj = world.CreateObject(name, parent?.Transform);
            if (image) obj.AddComponent<Image>();
            return obj;
        }
        var screen = Add("screen", null);
        screen.AddComponent<Canvas>();
        var panel = Add("panel", screen);
        Add("button", panel);
        // The popup is made before the footer yet must be drawn after it: its own canvas has
        // SortOrder 1, so its graphics leave the outer canvas's sequence.
        var popup = Add("popup", screen);
        popup.AddComponent<Canvas>().SortOrder = 1;
        Add("popup text", popup);
        Add("closed panel", screen).SetActive(false);
        Add("switched off", panel).GetComponent<Image>()!.Enabled = false;
        // The inner call runs first and makes a holder with no graphic, so the footer is found
        // only if the walk goes on through objects that draw nothing.
        Add("footer", Add("holder", screen, image: false));

        var list = new DrawList();
        list.Collect(world);

        Assert.Equal(new[] { "screen", "panel", "button", "footer", "popup", "popup text" }, list.Overlay.Select(g => g.Object.Name));
        // The two popup names must report the nested canvas, the nearest at or above them, and the
        // other four the outer one.
        Assert.All(list.Overlay, g => Assert.Same(g.Canvas, g.Object.Name.StartsWith("popup") ? popup.GetComponent<Canvas>() : screen.GetComponent<Canvas>()));
    }
}

public class DrawListKeptBetweenFramesTests
{
    private readonly World _world = new();
    private readonly SceneObject _holder, _ball, _line, _tag, _canvas;

    public DrawListKeptBetweenFramesTests()
    {
        _holder = _world.CreateObject("holder");
        _ball = Renderer("ball", _holder);
        Renderer("post", null);
        _line = _world.CreateObject("line");
        _line.AddComponent<LineRenderer>();
        _tag = _world.CreateObject("tag");
        _tag.AddComponent<RectTransform>();
        _tag.AddComponent<Label>();
        _canvas = _world.CreateObject("canvas");
        _canvas.AddComponent<Canvas>();
    }

    private SceneObject Renderer(string name, SceneObject? parent)
    {
        var obj = _world.CreateObject(name, parent?.Transform);
        obj.AddComponent<MeshRenderer>();
        return obj;
    }

    /// <summary>
    /// Each row pairs a change with the full text of all five lists; an empty list prints nothing,
    /// which leaves the double space before a bar and the trailing space after overlay.
    /// </summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "nothing", "meshes ball,post | world lines line | screen lines  | world labels tag | overlay " },
        { "renderer disabled", "meshes post | world lines line | screen lines  | world labels tag | overlay " },
        { "parent deactivated", "meshes post | world lines line | screen lines  | world labels tag | overlay " },
        { "renderer added", "meshes ball,post,line | world lines line | screen lines  | world labels tag | overlay " },
        { "object made", "meshes ball,post,late | world lines line | screen lines  | world labels tag | overlay " },
        { "object destroyed", "meshes post | world lines line | screen lines  | world labels tag | overlay " },
        { "line to screen", "meshes ball,post | world lines  | screen lines line | world labels tag | overlay " },
        { "label under canvas", "meshes ball,post | world lines line | screen lines  | world labels  | overlay tag" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_frames_shows_in_the_next_frame_s_lists(string change, string expected)
    {
        var list = new DrawList();
        list.Collect(_world);
        // The change named nothing matches no case, so a second Collect that appended without
        // clearing would give ball,post,ball,post and fail.
        switch (change)
        {
            case "renderer disabled": _ball.GetComponent<MeshRenderer>()!.Enabled = false; break;
            case "parent deactivated": _holder.SetActive(false); break;
            case "renderer added": _line.AddComponent<MeshRenderer>(); break;
            case "object made": Renderer("late", null); break;
            case "object destroyed":
                // Destroying the holder takes the ball with it; a frame runs before the lists are
                // collected again, so the row does not cover the moment straight after Destroy.
                _holder.Destroy();
                _world.Tick(1f / 60f);
                break;
            case "line to screen": _line.GetComponent<LineRenderer>()!.Space = LineSpace.Screen; break;
            case "label under canvas": _tag.Transform.SetParent(_canvas.Transform); break;
        }

        list.Collect(_world);

        static string Names<T>(IEnumerable<T> items) where T : Component => string.Join(",", items.Select(i => i.Object.Name));
        Assert.Equal(expected, $"meshes {Names(list.MeshRenderers)} | world lines {Names(list.WorldLines)} | screen lines {Names(list.ScreenLines)} | " +
            $"world labels {Names(list.WorldLabels)} | overlay {Names(list.Overlay)}");
    }
}

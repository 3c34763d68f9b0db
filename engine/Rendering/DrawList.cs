using Engine.Core;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// What the desktop layer draws this frame, gathered in one pass over the world: the camera
/// to view through, the visible world renderers and labels in creation order, then the screen
/// overlay back to front (canvases by sort order, then creation order; graphics of a canvas in
/// hierarchy order), then lines in screen pixels on top. Keep one instance and call
/// <see cref="Collect"/> every frame; the lists are reused, and the pass over every object is
/// run again only when a component was added, enabled or disabled, an object activated,
/// deactivated or destroyed since: most frames change none of that, and a level holds thousands
/// of objects, most of them inactive.
/// </summary>
public sealed class DrawList
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<LineRenderer> _lines = new();
    private readonly List<Label> _labels = new();
    private World? _walked;
    private int _walkedLiveVersion, _walkedDestroyedVersion;

    /// <summary>The first active, enabled camera in creation order; none when the scene has no camera.</summary>
    public Camera? Camera { get; private set; }

    public List<MeshRenderer> MeshRenderers { get; } = new();

    public List<LineRenderer> WorldLines { get; } = new();

    public List<Label> WorldLabels { get; } = new();

    public List<Graphic> Overlay { get; } = new();

    public List<LineRenderer> ScreenLines { get; } = new();

    public void Collect(World world)
    {
        if (world != _walked || world.LiveVersion != _walkedLiveVersion || world.DestroyedVersion != _walkedDestroyedVersion)
            Walk(world);

        // What can change without any of that (a line's space, a label moved under a canvas, the canvases' order) is sorted every frame.
        WorldLines.Clear();
        ScreenLines.Clear();
        foreach (var line in _lines) (line.Space == LineSpace.Screen ? ScreenLines : WorldLines).Add(line);
        WorldLabels.Clear();
        foreach (var label in _labels)
            if (label.IsWorldLabel) WorldLabels.Add(label);
        Overlay.Clear();
        _canvases.Sort((a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Object.Order.CompareTo(b.Object.Order));
        foreach (var canvas in _canvases)
            // A graphic belongs to the first canvas on its own object or the nearest one above it.
            if (canvas.Object.GetComponent<Canvas>() == canvas) AddGraphics(canvas.Object, isCanvasObject: true);
    }

    /// <summary>The live components worth drawing, in creation order.</summary>
    private void Walk(World world)
    {
        Camera = null;
        MeshRenderers.Clear();
        _lines.Clear();
        _labels.Clear();
        _canvases.Clear();

        var objects = world.Objects;
        for (int o = 0; o < objects.Count; o++)
        {
            var obj = objects[o];
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            // By index: the interface's enumerator would be one allocation per object per frame.
            var components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (!component.Enabled) continue;
                switch (component)
                {
                    case Camera camera: Camera ??= camera; break;
                    case MeshRenderer mesh: MeshRenderers.Add(mesh); break;
                    case LineRenderer line: _lines.Add(line); break;
                    case Label label: _labels.Add(label); break;
                    case Canvas canvas: _canvases.Add(canvas); break;
                }
            }
        }
        _walked = world;
        _walkedLiveVersion = world.LiveVersion;
        _walkedDestroyedVersion = world.DestroyedVersion;
    }

    /// <summary>
    /// The enabled graphics of one canvas in hierarchy order, without asking each graphic for its
    /// canvas up the parents: the walk skips inactive objects and stops at a nested canvas, whose
    /// graphics are its own.
    /// </summary>
    private void AddGraphics(SceneObject obj, bool isCanvasObject)
    {
        var components = obj.Components;
        if (!isCanvasObject)
            for (int c = 0; c < components.Count; c++)
                if (components[c] is Canvas) return;
        for (int c = 0; c < components.Count; c++)
            if (components[c] is Graphic { Enabled: true } graphic) Overlay.Add(graphic);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Object.ActiveSelf) AddGraphics(children[i].Object, isCanvasObject: false);
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Draws a world as its player sees it: every frame the engine's draw list becomes a
/// <see cref="SceneFrame"/> for the 3D view, then the canvases and screen lines go on top.
/// Create it after the window opens, call <see cref="Draw"/> between BeginDrawing and EndDrawing.
/// </summary>
public sealed class EngineSceneDrawer : IDisposable
{
    private readonly DrawToolkit _toolkit;
    private readonly DrawList _list = new();
    private readonly SceneFrame _frame = new();
    private readonly UploadedMeshCache _meshes = new();
    private readonly EngineFrameBuilder _builder;
    private readonly ScaledScene _scaled = new();
    private readonly List<Rectangle> _worldLabelBoxes = [];
    private readonly LabelDodge _dodge = new();
    private readonly List<Rectangle> _interfaceBoxes = [];
    private readonly FrameHelper _helper;
    private World? _gathering;

    public EngineSceneDrawer(DrawToolkit toolkit)
    {
        _toolkit = toolkit;
        _builder = new EngineFrameBuilder(_meshes.Get);
        _helper = new FrameHelper("frame gathering", GatherRest);
    }

    /// <summary>The share of the window's resolution the 3D view is drawn at (see <see cref="ScaledScene"/>); 1 draws it at full resolution.</summary>
    public float RenderScale
    {
        get => _scaled.Scale;
        set => _scaled.Scale = value;
    }

    /// <summary>The screen boxes of the interface's images and labels the last <see cref="Draw"/> drew.</summary>
    public IReadOnlyList<Rectangle> InterfaceBoxes => _interfaceBoxes;

    /// <summary>What the last <see cref="Draw"/> showed of the world.</summary>
    public SceneFrame LastFrame => _frame;

    /// <summary>How long each part of the last <see cref="Draw"/> took to gather and send.</summary>
    public FrameTimes Times { get; } = new();

    public void Draw(World world)
    {
        FrameTimes times = Times;
        times.Begin();
        _list.Collect(world);
        times.Lap(FramePart.Collect);
        _scaled.Begin();
        SceneFrameDrawer.Clear(_frame);
        times.Skip();
        _builder.FillScenery(_frame, _list, world);
        // From here until the wait this thread only talks to the GL driver, and the helper alone reads the world.
        _gathering = world;
        _helper.Start();
        SceneFrameDrawer.DrawScenery(_toolkit, _frame);
        times.Lap(FramePart.Scenery);
        _helper.Wait();
        _gathering = null;
        SceneFrameDrawer.DrawCrowd(_toolkit, _frame);
        times.Lap(FramePart.Crowd);
        SceneFrameDrawer.DrawShadows(_toolkit, _frame);
        times.Lap(FramePart.Shadows);
        SceneFrameDrawer.DrawSeeThrough(_toolkit, _frame);
        times.Lap(FramePart.Scenery);
        SceneFrameDrawer.DrawEffects(_toolkit, _frame);
        _scaled.End();
        times.Lap(FramePart.Particles);
        _builder.FillLabels(_frame, _list);
        SceneFrameDrawer.DrawLabels(_toolkit, _frame, _worldLabelBoxes);
        times.Lap(FramePart.Labels);
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        OverlayDrawer.Draw(_toolkit.Text, _list, screen, _dodge, _worldLabelBoxes, world.Time.UnscaledDeltaTime, _interfaceBoxes);
        _dodge.EndFrame();
        _meshes.EndFrame();
        times.Lap(FramePart.Overlay);
    }

    /// <summary>
    /// On the helper thread, while the scenery is being sent: the crowd, its shadows and the effects, gathered and
    /// packed as their shaders read them, so that what is left to do after the scenery is sending them.
    /// </summary>
    private void GatherRest()
    {
        _builder.FillCrowd(_frame);
        _toolkit.Balls.Pack(CollectionsMarshal.AsSpan(_frame.Balls));
        _builder.FillShadows(_frame);
        _toolkit.Shadows.Pack(CollectionsMarshal.AsSpan(_frame.Shadows));
        _builder.FillEffects(_frame, _list, _gathering!);
        _toolkit.Particles.Pack(_frame.Camera, CollectionsMarshal.AsSpan(_frame.Particles));
    }

    public void Dispose()
    {
        _helper.Dispose();
        _scaled.Dispose();
        _meshes.Dispose();
    }
}

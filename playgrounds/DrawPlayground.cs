using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathx;
using Engine.Rendering;
using Engine.UI;
using Kolvari.Gameplay.Draw;
using Kolvari.Helpers;
using Kolvari.UI.Game;
using static Kolvari.UI.UiParts;

namespace Pelloran.Playgrounds;

/// <summary>
/// The draw canvas: a line drawn in a box on the screen becomes a solid block in the world, where
/// it was drawn and as large, which falls onto the floor. The ink bar shows the point budget.
/// </summary>
public sealed class DrawPlayground : Playground
{
    /// <summary>A cube of the block is this many screen pixels across: the line is drawn as wide.</summary>
    public const float CubePixels = 18f;

    /// <summary>How far in front of the camera the block appears: the middle of the floor.</summary>
    public const float BlockDistance = 10f;

    public const float FloorTop = 0f;

    /// <summary>Degrees the camera looks down, enough to see the floor's top and the blocks on it.</summary>
    public const float CameraTilt = 14f;

    // The box on the canvas, in canvas units from the screen's centre.
    private static readonly Vector2 AreaCentre = new(0f, 110f);
    private static readonly Vector2 AreaSize = new(500f, 420f);

    private static readonly Color Sky = new(0.55f, 0.72f, 0.86f);
    private static readonly Color FloorColor = new(0.42f, 0.5f, 0.36f);
    private static readonly Color WallColor = new(0.8f, 0.78f, 0.72f);
    private static readonly Color BlockColor = new(0.95f, 0.5f, 0.2f);
    private static readonly Color AreaColor = new(1f, 1f, 1f, 0.16f);
    private static readonly Color LineColor = new(0.95f, 0.5f, 0.2f, 0.9f);

    public override string Name => "draw";
    public override string Summary => "draw a line in a box on the screen; it becomes a solid block that falls onto the floor";
    public override string Title => "Drawing: a line becomes a block";
    public override string Gesture => "Draw in the box and lift; too short or outside: cleared";

    protected override void Build(World world)
    {
        var stage = PlaygroundStage.Build(world, this, new Vector3(0f, 4.5f, -BlockDistance), new Vector3(CameraTilt, 0f, 0f), Sky);
        var room = world.CreateObject("Room");
        PlaygroundStage.Ground(room, "Floor", new Vector3(0f, FloorTop - 0.5f, 1f), new Vector3(14f, 1f, 9f), FloorColor);
        Shapes.Box(room, "Back Wall", new Vector3(0f, 4f, 5.5f), new Vector3(14f, 9f, 0.5f), WallColor);

        var drawings = world.CreateObject("Drawings");
        // Flat: the cubes share their corners, and averaged corner normals would streak the block's faces.
        var blockMaterial = new Material("Drawn Block", BlockColor) { FlatShaded = true };
        var block = new Template("Drawn Block", root =>
        {
            root.AddComponent<MeshFilter>();
            root.AddComponent<MeshRenderer>().SharedMaterial = blockMaterial;
            root.AddComponent(new DrawnBlock { view = stage.Camera, distance = BlockDistance });
        });

        var canvasObject = world.CreateObject("Draw Canvas");
        canvasObject.AddComponent(new Canvas { Scaling = CanvasScaling.FitReference, ReferenceResolution = LayoutSize, SortOrder = 1 });
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var animator = canvasObject.AddComponent<Animator>();
        animator.Clips.Add(new AnimatorClip { Trigger = DrawCanvas.DisappearTrigger, Kind = ClipKind.ShrinkAway, Target = "Draw Area", Duration = 0.35f });

        var area = Rect(canvasObject, "Draw Area", Centre, AreaCentre, AreaSize);
        Fill(area, AreaColor);
        var line = world.CreateObject("Line", canvasObject.Transform).AddComponent<LineRenderer>();
        line.Space = LineSpace.Screen;
        line.Width = CubePixels;
        line.Color = LineColor;

        var canvas = canvasObject.AddComponent(new DrawCanvas
        {
            drawResultTemplate = block,
            _drawResultTargetRoot = drawings.Transform,
            _drawArea = area.GetComponent<RectTransform>(),
            _lineRenderer = line,
            _progressBar = InkBar(canvasObject),
            widthMultiply = 1f / CubePixels,
        });
        // The canvas is done with for good once its drawing is accepted: it goes once its box has shrunk away.
        animator.ClipFinished += trigger =>
        {
            if (trigger == DrawCanvas.DisappearTrigger && canvas.Exists()) canvas.Disable();
        };

        var status = canvasObject.AddComponent(new DrawStatus { canvas = canvas, line = line });
        stage.Caption.status = () => status.Text;
    }

    /// <summary>The ink left: a bar under the box with its percentage beside it.</summary>
    private static ProgressBar InkBar(SceneObject canvas)
    {
        var bar = Rect(canvas, "Ink Bar", Centre, new Vector2(0f, AreaCentre.Y - AreaSize.Y / 2f - 26f), new Vector2(300f, 16f));
        Fill(bar, new Color(0f, 0f, 0f, 0.35f)).RaycastTarget = false;
        var fill = Rect(bar, "Ink", Centre, Vector2.Zero, new Vector2(300f, 16f));
        var fillImage = Fill(fill, LineColor);
        fillImage.IsFillBar = true;
        fillImage.RaycastTarget = false;
        var widget = bar.AddComponent<ProgressBar>();
        widget.progressImage = fillImage;
        widget.progressText = Caption(bar, "Ink Left", Centre, new Vector2(195f, 0f), new Vector2(80f, 26f), "", 20f, PlaygroundStage.TextColor);
        Caption(bar, "Ink Label", Centre, new Vector2(-190f, 0f), new Vector2(70f, 26f), "Ink", 20f, PlaygroundStage.TextColor);
        return widget;
    }

    public override PlaygroundScript Autoplay(World world)
    {
        var script = new PlaygroundScript(world);
        // Kept from the start: once its drawing is accepted the canvas goes, and a search finds only what is active.
        DrawCanvas? canvas = null;
        DrawCanvas Canvas() => canvas ??= world.FindObjectOfType<DrawCanvas>()!;
        LineRenderer Line() => Canvas().GetComponentInChildren<LineRenderer>(includeInactive: true)!;
        int Accepted() => PlaygroundManager.In(world)?.Drawings.Count ?? 0;
        string Points() => string.Format(CultureInfo.InvariantCulture, "{0} points, {1} drawings", Line().PositionCount, Accepted());

        script.Do(_ => Canvas()).Wait(0.5f)
            // Too short: eight points or so.
            .Press(0.3f, 0.6f).DragTo(0.42f, 0.6f, 0.4f).Release().Wait(0.3f)
            .Check("a line too short is cleared on the release", _ => (Line().PositionCount == 0 && !Canvas().IsDrawing && Accepted() == 0, Points()))
            // Out of the box on the right while the finger is still down.
            .Press(0.3f, 0.5f).DragTo(0.99f, 0.5f, 0.8f)
            .Check("a line that leaves the box is cleared at once", _ => (Line().PositionCount == 0 && !Canvas().IsDrawing, Points()))
            .Release().Wait(0.3f)
            // A cup: down, across, up.
            .Press(0.2f, 0.75f).DragTo(0.2f, 0.5f, 0.5f).DragTo(0.8f, 0.5f, 0.7f).DragTo(0.8f, 0.75f, 0.5f)
            .Check("the line is drawn on the screen while it is drawn", _ => (Canvas().IsDrawing && Line().PositionCount >= Canvas().minNeedPoint, Points()))
            .Check("the ink bar shows the budget left", _ => InkShown(Canvas(), Line()))
            .Release().Wait(2.5f)
            .Check("the accepted line became a block, and the box went", _ =>
                (Accepted() == 1 && Canvas().IsFinished && !Canvas().Object.ActiveSelf && BlockMesh() is { VertexCount: > 0 }, Points()))
            .Check("the block fell onto the floor and lies there", _ => BlockResting());
        return script;

        Mesh? BlockMesh() => PlaygroundManager.In(world)?.Drawings.LastOrDefault()?.GetComponent<MeshFilter>()?.Mesh;
        (bool, string) BlockResting()
        {
            var drawn = PlaygroundManager.In(world)?.Drawings.LastOrDefault() as DrawnBlock;
            if (!drawn.Exists() || drawn.Body is null) return (false, "no block");
            float bottom = drawn.GetComponent<MeshRenderer>()!.Bounds.Min.Y;
            float speed = drawn.Body.Velocity.Length();
            return (MathF.Abs(bottom - FloorTop) < 0.05f && speed < 0.05f,
                string.Format(CultureInfo.InvariantCulture, "bottom at {0:0.000}, speed {1:0.000}", bottom, speed));
        }
    }

    private static (bool, string) InkShown(DrawCanvas canvas, LineRenderer line)
    {
        var bar = canvas.Object.GetComponentInChildren<ProgressBar>()!;
        float expected = Math.Clamp(1f - (float)line.PositionCount / canvas.maxPoint, 0f, 1f);
        return (MathF.Abs(bar.Progress - expected) < 1e-5f && bar.Progress < 1f,
            string.Format(CultureInfo.InvariantCulture, "bar at {0:0.00} for {1} of {2} points", bar.Progress, line.PositionCount, canvas.maxPoint));
    }
}

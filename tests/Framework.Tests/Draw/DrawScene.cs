/*
 * Builds the small level the drawing tests run in: a manager that records finished drawings, a
 * canvas with its two areas, line and bar, and a scripted pointer. Build creates the managers and
 * the root for results first, then instantiates the canvas from a template and runs one frame
 * before handing the scene over. Tests then move the pointer through Drag and Draw and read the
 * outcome from the properties. All positions are screen pixels, so the stroke points have to stay
 * inside the draw area's rectangle.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Framework.Tests.Manager;
using Kolvari.Gameplay.Draw;
using Kolvari.Interfaces;
using Kolvari.Manager;
using Kolvari.UI.Game;

namespace Framework.Tests.Draw;

/// <summary>A level manager that supports drawing.</summary>
public sealed class DrawingGameManager : BaseGameManager, IDrawableGame
{
    /// <summary>
    /// Filled only by OnDrawFinished, so an entry means the canvas told the manager about the
    /// drawing, independently of the object found under Results.
    /// </summary>
    public List<DrawResult> Drawings { get; } = new();

    public void OnDrawFinished(DrawResult drawResult) => Drawings.Add(drawResult);

    protected override void OnInitialize() { }

    protected override void OnLateInitialize() { }
}

/// <summary>
/// A drawing canvas on a 540 × 960 screen in plain pixels: the start area is the strip
/// x 20 … 520, y 100 … 200, and the draw area lies right above it, x 20 … 520, y 200 … 900.
/// </summary>
public sealed class DrawScene
{
    public static readonly Vector2 InStartArea = new(100f, 150f);
    public static readonly Vector2 InDrawArea = new(100f, 500f);
    /// <summary>
    /// Ten pixels past the right edge of both areas at x 520, but still on the 540-pixel-wide
    /// screen.
    /// </summary>
    public static readonly Vector2 Outside = new(530f, 500f);

    private DrawScene(World world)
    {
        World = world;
        Pointer = new ScriptedPointer(world, 0.02f);
    }

    public World World { get; }
    public ScriptedPointer Pointer { get; }
    /// <summary>
    /// The null! values of these properties hold only until Build returns. Animator, Line, Bar and
    /// Canvas are assigned inside the canvas template's callback, so they stay null until that
    /// template is instantiated.
    /// </summary>
    public DrawingGameManager Manager { get; private set; } = null!;
    public DrawCanvas Canvas { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public LineRenderer Line { get; private set; } = null!;
    public ProgressBar Bar { get; private set; } = null!;
    public Transform Results { get; private set; } = null!;

    public static DrawScene Build(Action<DrawCanvas>? author = null)
    {
        var world = new World();
        var scene = new DrawScene(world);
        var managers = world.CreateObject("Managers");
        scene.Manager = managers.AddComponent<DrawingGameManager>();
        managers.AddComponent<TestUIManager>();
        scene.Results = world.CreateObject("Drawings").Transform;
        // The filter and the renderer go on before the result, because adding a draw result to an
        // object that lacks either of them throws.
        var resultTemplate = new Template("Drawing", root =>
        {
            root.AddComponent<MeshFilter>();
            root.AddComponent<MeshRenderer>();
            root.AddComponent<TestDrawResult>();
        });

        var canvasTemplate = new Template("Draw Canvas", root =>
        {
            // Constant pixel size keeps one canvas unit equal to one screen pixel, so pointer
            // positions and area rectangles can be compared directly.
            root.AddComponent<Canvas>().Scaling = CanvasScaling.ConstantPixelSize;
            root.AddComponent<GraphicRaycaster>();
            scene.Animator = root.AddComponent<Animator>();
            var startArea = Area(world, root, "Start Area", new Vector2(20f, 100f), new Vector2(500f, 100f));
            // The strip ends at y 100 + 100 = 200, exactly where this area begins, so a finger
            // moving up from one to the other never crosses a gap.
            var drawArea = Area(world, root, "Draw Area", new Vector2(20f, 200f), new Vector2(500f, 700f));
            scene.Line = world.CreateObject("Line", root.Transform).AddComponent<LineRenderer>();
            scene.Line.Space = LineSpace.Screen;
            var barObject = world.CreateObject("Progress Bar", root.Transform);
            scene.Bar = barObject.AddComponent<ProgressBar>();
            scene.Bar.progressImage = barObject.AddComponent<Image>();
            // The bar's image must not catch the pointer, or it could hide the areas from the
            // raycaster.
            scene.Bar.progressImage.RaycastTarget = false;

            scene.Canvas = root.AddComponent<DrawCanvas>();
            scene.Canvas.drawResultTemplate = resultTemplate;
            scene.Canvas._drawResultTargetRoot = scene.Results;
            scene.Canvas._drawArea = drawArea;
            scene.Canvas._lineRenderer = scene.Line;
            scene.Canvas._hasDrawStartArea = true;
            scene.Canvas._drawStartArea = startArea;
            scene.Canvas._progressBar = scene.Bar;
            // Runs last, so a test can override or clear any field set above, such as the progress
            // bar or the start area.
            author?.Invoke(scene.Canvas);
        });
        world.Instantiate(canvasTemplate, Vector3.Zero, Quaternion.Identity);
        // One frame of the pointer's own step length passes before any input, so the tests begin
        // with a canvas that has been through an update.
        world.Tick(0.02f);
        return scene;
    }

    /// <summary>
    /// Read afresh from the children on each access, so it reflects the moment of the call. Every
    /// child of Results has to carry a TestDrawResult, which the result template guarantees.
    /// </summary>
    public List<TestDrawResult> Drawn => Results.Children.Select(c => c.Object.GetComponent<TestDrawResult>()!).ToList();

    /// <summary>
    /// The i-th point of a stroke that runs to and fro across the draw area in rows 10 pixels
    /// apart, 10 pixels between points, so every pointer position adds one point.
    /// </summary>
    public static Vector2 StrokePoint(int i)
    {
        // Odd rows run backwards so that the turn is a short step too: point 39 is (450, 250) and
        // point 40 is (450, 260). X stays within 60 … 450, and y reaches the top of the area at
        // 900 only at point 2600.
        int row = i / 40, column = i % 40;
        float x = 60f + (row % 2 == 0 ? column : 39 - column) * 10f;
        return new Vector2(x, 250f + row * 10f);
    }

    /// <summary>Presses at <paramref name="from"/> and moves through <paramref name="points"/> stroke points, finger still down.</summary>
    public void Drag(int points, Vector2? from = null, int firstPoint = 0)
    {
        Pointer.Press(from ?? InStartArea);
        // Each MoveTo supplies one pointer position, so the number of points drawn equals the
        // number of moves, unless the canvas refuses some.
        for (int i = firstPoint; i < firstPoint + points; i++) Pointer.MoveTo(StrokePoint(i));
    }

    /// <summary>
    /// The release is what makes the canvas judge the stroke; after Drag alone it is still being
    /// drawn.
    /// </summary>
    public void Draw(int points, Vector2? from = null)
    {
        Drag(points, from);
        Pointer.Release();
    }

    private static RectTransform Area(World world, SceneObject canvas, string name, Vector2 min, Vector2 size)
    {
        var obj = world.CreateObject(name, canvas.Transform);
        var rect = obj.AddComponent<RectTransform>();
        // With the anchors and the pivot all at zero, the anchored position is the lower left
        // corner in pixels from the screen's own corner, so min and size can be given as plain
        // rectangles.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = min;
        rect.SizeDelta = size;
        obj.AddComponent<Image>();
        return rect;
    }
}

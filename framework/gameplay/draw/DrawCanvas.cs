using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Kolvari.Data;
using Kolvari.Gameplay.WorldObjects;
using Kolvari.Helpers;
using Kolvari.Interfaces;
using Kolvari.Manager;
using Kolvari.UI.Game;

namespace Kolvari.Gameplay.Draw;

/// <summary>
/// Records a one-finger stroke on a UI canvas and, once the finger lifts with enough points,
/// turns it into a mesh object in the world and tells the game. The canvas's object carries a
/// UI raycaster and may carry an animator with the trigger "Disappear". The stroke lives only in
/// the line renderer's points: screen pixels, z = −1.
/// <para>
/// A stroke begins with a press on the start area (on the draw area when there is no start
/// area), continues while the pointer stays on the draw area or the start area, and is cleared
/// when it leaves them. Once a drawing is accepted the canvas ignores input for good.
/// </para>
/// </summary>
public sealed class DrawCanvas : Component
{
    public const string DisappearTrigger = "Disappear";

    /// <summary>Copied for a finished drawing; it carries a <see cref="DrawResult"/>, a mesh filter and a mesh renderer.</summary>
    public Template? drawResultTemplate;

    public Transform? _drawResultTargetRoot;

    /// <summary>Where the stroke may continue; its object needs a raycast-target graphic.</summary>
    public RectTransform? _drawArea;

    public LineRenderer? _lineRenderer;

    /// <summary>The smallest pointer movement, in screen pixels, that adds a point.</summary>
    public float distanceBetweenPoints = 8f;

    public bool _hasDrawStartArea;

    /// <summary>Where a stroke must begin; while it continues it counts as part of the draw area.</summary>
    public RectTransform? _drawStartArea;

    public int minNeedPoint = 24;

    /// <summary>The point budget; 0 means no limit and no progress bar. A full line holds one point more.</summary>
    public int maxPoint = 128;

    /// <summary>The remaining share of the budget; required unless <see cref="maxPoint"/> is 0.</summary>
    public ProgressBar? _progressBar;

    public float widthMultiply = 1f;

    public int skipPointStep = 1;

    private GraphicRaycaster? _uiRaycaster;
    private Animator? _animator;
    private bool _isDrawing;
    private bool _isFinished;
    private List<RaycastResult> _raycastResults = new();

    // Never reset: the first point of a new stroke also keeps its distance from the last one.
    private Vector2 _lastDrawPosition;

    /// <summary>A stroke is in progress.</summary>
    public bool IsDrawing => _isDrawing;

    /// <summary>A drawing was accepted; from then on input is ignored.</summary>
    public bool IsFinished => _isFinished;

    private bool HasProgressBar => maxPoint != 0;

    private LineRenderer Line =>
        _lineRenderer ?? throw new InvalidOperationException($"{nameof(DrawCanvas)} on '{Object.Name}': {nameof(_lineRenderer)} is not set.");

    /// <summary>Deactivates the canvas; for animations and the game.</summary>
    public void Disable() => Object.SetActive(false);

    protected override void OnCreate()
    {
        _uiRaycaster = OwnComponent.Require<GraphicRaycaster>(this);
        _animator = GetComponent<Animator>();
        if (HasProgressBar && !_progressBar.Exists())
            throw new InvalidOperationException($"{nameof(DrawCanvas)} on '{Object.Name}': {nameof(_progressBar)} is not set, and {nameof(maxPoint)} is {maxPoint}, not 0.");
        RefreshProgressBar();
    }

    protected override void OnFrame()
    {
        if (_isFinished) return;
        var input = World.Input;
        var position = ToRelativePosition(input.MousePosition);
        if (input.GetMouseButtonDown(0))
        {
            // Without a start area a stroke begins on the draw area itself.
            var startArea = _hasDrawStartArea ? _drawStartArea : _drawArea;
            if (IsPositionInAny(position, [ObjectOf(startArea)])) _isDrawing = true;
        }
        else if (input.GetMouseButton(0) && _isDrawing)
        {
            if (IsPositionInAny(position, [ObjectOf(_drawArea), _hasDrawStartArea ? ObjectOf(_drawStartArea) : null]))
                AddPoint(position);
            else
                ClearDraw();
        }
        else if (input.GetMouseButtonUp(0) && _isDrawing)
        {
            FinishDrawing();
        }
    }

    private void AddPoint(Vector2 position)
    {
        if (Vector2.Distance(_lastDrawPosition, position) < distanceBetweenPoints) return;
        var line = Line;
        // More than the budget, not as much: a full line holds maxPoint + 1 points.
        if (maxPoint != 0 && line.PositionCount > maxPoint) return;
        _lastDrawPosition = position;
        line.PositionCount++;
        line.SetPosition(line.PositionCount - 1, new Vector3(position.X, position.Y, -1f));
        RefreshProgressBar();
    }

    private void RefreshProgressBar()
    {
        if (!HasProgressBar) return;
        _progressBar!.Progress = 1f - (float)Line.PositionCount / maxPoint;
    }

    /// <summary>Whether a raycast-target graphic of this canvas under <paramref name="pos"/> is on one of <paramref name="objs"/>; empty entries match nothing.</summary>
    private bool IsPositionInAny(Vector2 pos, SceneObject?[] objs)
    {
        _raycastResults = new List<RaycastResult>();
        _uiRaycaster!.Raycast(pos, _raycastResults);
        foreach (var hit in _raycastResults)
            foreach (var obj in objs)
                if (obj is not null && ReferenceEquals(hit.Object, obj)) return true;
        return false;
    }

    private void ClearDraw()
    {
        Line.PositionCount = 0;
        _isDrawing = false;
        RefreshProgressBar();
    }

    private void FinishDrawing()
    {
        var line = Line;
        // An empty line is never accepted, whatever minNeedPoint says: it has no first point to pivot on.
        if (line.PositionCount < minNeedPoint || line.PositionCount == 0)
        {
            ClearDraw();
            return;
        }
        var template = TemplateCopy.Require(drawResultTemplate, this, nameof(drawResultTemplate));

        _isDrawing = false;
        _isFinished = true;
        var points = line.GetPositions();
        var copy = World.Instantiate(template, _drawResultTargetRoot.Exists() ? _drawResultTargetRoot : null);
        var drawResult = TemplateCopy.ComponentOf<DrawResult>(copy, template, this, nameof(drawResultTemplate));
        drawResult.templateData = DrawMeshTemplateData.Create(points, new PointsToMeshOptions(points[0], widthMultiply, skipPointStep));
        drawResult.Create();
        _animator?.SetTrigger(DisappearTrigger);
        var manager = BaseGameManager.Instance;
        if (manager.Exists() && manager is IDrawableGame game) game.OnDrawFinished(drawResult);
    }

    /// <summary>Stroke points stay in screen pixels.</summary>
    private static Vector2 ToRelativePosition(Vector2 pos) => pos;

    private static SceneObject? ObjectOf(RectTransform? rect) => rect.Exists() ? rect.Object : null;
}

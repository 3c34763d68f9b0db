using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Routines;
using Pelloran.Data;
using Pelloran.Managers;
using Pelloran.Models;

namespace Pelloran.Controls;

/// <summary>
/// The crowd's pyramid: row 0 holds the head (the main ball), each later row one ball more up
/// to <see cref="PyramidWidth"/>. Every late frame the head's path is recorded and each row
/// slides toward an older point of it, so the crowd snakes after the head.
/// </summary>
[ExecutionOrder(CrowdOrder.Formation)]
public sealed class SnakeMovement : Component
{
    public const int RowCount = FormationPath.RowCount;

    // Far enough apart that a standing head records no new point.
    private const float SamePointSquaredDistance = 1e-10f;
    private const int MaxScaleIndex = 20;

    /// <summary>Path points between the points that two neighbouring rows follow.</summary>
    public int IndexSpace;

    /// <summary>Spacing between rows along the track.</summary>
    public float Distance;

    /// <summary>Spacing between neighbouring balls of a row.</summary>
    public float DistanceX;

    /// <summary>The most balls a row holds; at least 1.</summary>
    public int PyramidWidth;

    /// <summary>Declared for a jump effect that has not been settled; nothing reads it.</summary>
    public int JumpDistance;

    /// <summary>Declared for a jump effect that has not been settled; nothing reads it.</summary>
    public int JumpPower;

    private FormationPath? _positions;
    private readonly List<PyramidSlot> _partSlots = new();
    private float[]? _jumpZPositions;
    private int _scaleIndex;

    /// <summary>The front ball of row 0, the main ball; null for an empty crowd.</summary>
    public Transform? Head => _partSlots.Count > 0 && _partSlots[0].PartCount > 0 ? _partSlots[0].Parts.Peek() : null;

    /// <summary>The crowd's ball count: every ball in every row.</summary>
    public int PartCount
    {
        get
        {
            int count = 0;
            foreach (var slot in _partSlots) count += slot.PartCount;
            return count;
        }
    }

    /// <summary>The rows, row 0 first. Read-only for callers; only the operations here change them.</summary>
    public IReadOnlyList<PyramidSlot> PartSlots => _partSlots;

    /// <summary>Points recorded on the head's path (at most the newest ones that any row reads).</summary>
    public int PathPointCount => _positions?.Count ?? 0;

    /// <summary>A recorded path point, 0 the newest.</summary>
    public Vector3 PathPoint(int recency) => Path.AtRecency(recency);

    /// <summary>The distinct z values of the level's pickups, collected at the first ball; unused.</summary>
    public IReadOnlyList<float> JumpZPositions => _jumpZPositions ?? [];

    /// <summary>The step reached by <see cref="TriggerScale"/>'s routine; unused.</summary>
    public int ScaleIndex => _scaleIndex;

    private FormationPath Path => _positions ?? throw new InvalidOperationException($"{nameof(SnakeMovement)} on '{Object.Name}' has not been created yet.");

    protected override void OnCreate()
    {
        string where = $"{nameof(SnakeMovement)} on '{Object.Name}'";
        if (PyramidWidth < 1)
            throw new InvalidOperationException($"{where}: {nameof(PyramidWidth)} must be at least 1, not {PyramidWidth}.");
        if (IndexSpace < 0)
            throw new InvalidOperationException($"{where}: {nameof(IndexSpace)} must be at least 0, not {IndexSpace}.");
        _positions = new FormationPath(IndexSpace);
        for (int k = 1; k <= RowCount; k++) _partSlots.Add(new PyramidSlot(Math.Min(k, PyramidWidth)));
    }

    /// <summary>Puts the ball at the end of the first row with room; a full crowd does not take it.</summary>
    public void AddPart(Transform partTransform)
    {
        _jumpZPositions ??= CollectJumpZPositions();
        foreach (var slot in _partSlots)
        {
            if (!slot.CanAddPart) continue;
            slot.Parts.Enqueue(partTransform);
            return;
        }
    }

    /// <summary>Takes the head out; every row passes its front ball up to the row before it.</summary>
    public Transform? RemovePart()
    {
        var head = Head;
        if (head is null) return null;
        _partSlots[0].Parts.Dequeue();
        for (int i = 1; i < _partSlots.Count; i++)
        {
            if (_partSlots[i].PartCount == 0) break;
            _partSlots[i - 1].Parts.Enqueue(_partSlots[i].Parts.Dequeue());
        }
        return head;
    }

    /// <summary>Starts a routine that steps <see cref="ScaleIndex"/> up through the rows in use.</summary>
    public void TriggerScale() => StartRoutine(ScaleRoutine());

    protected override void OnLateFrame()
    {
        // Rows fill from the front, so an empty crowd is one without a head.
        var head = Head;
        if (!head.Exists()) return;
        RecordPath(head);
        FollowPath(head);
    }

    private void RecordPath(Transform head)
    {
        var path = Path;
        var headPosition = head.Position;
        if (path.Count > 0 && Vector3.DistanceSquared(path.Newest, headPosition) < SamePointSquaredDistance) return;
        path.Push(headPosition with { X = PathX(path, headPosition.X) });
    }

    private static float PathX(FormationPath path, float headX)
    {
        var player = GameManager.Instance?.player;
        if (!player.Exists()) return headX;
        return path.NextX(headX, player.IsControlEnable, player.IsReachFinish);
    }

    private void FollowPath(Transform head)
    {
        var path = Path;
        float t = MathUtil.SmoothingStep(World.Time.FrameDeltaTime, GameData.Instance.playerSettings.followSpeed);
        var headPosition = head.Position;
        float headForwardZ = head.Forward.Z;
        var walls = GameManager.Instance?.laneWalls;
        for (int i = 0; i < _partSlots.Count; i++)
        {
            var slot = _partSlots[i];
            var target = path.AtRecency(Math.Min(path.Count - 1, (IndexSpace + 1) * i));
            var pivot = slot.Pivot;
            pivot.X += (target.X - pivot.X) * t;
            pivot.Y += (target.Y - pivot.Y) * t;
            pivot.Z = headPosition.Z - headForwardZ * (Distance * i);
            slot.Pivot = pivot;
            slot.RefreshPartsTransform(DistanceX);
            if (walls.Exists()) walls.Hold(slot);
        }
    }

    private float[] CollectJumpZPositions()
    {
        var manager = GameManager.Instance;
        if (!manager.Exists()) return [];
        return manager.jumpPositions.Select(p => p.Z).Distinct().ToArray();
    }

    private IEnumerator ScaleRoutine()
    {
        float wait = GameData.Instance.playerSettings.scaleAnimationWait;
        int rowsInUse = _partSlots.Count(s => s.PartCount > 0);
        int last = Math.Min(rowsInUse, MaxScaleIndex);
        for (_scaleIndex = 0; _scaleIndex < last; _scaleIndex++)
            yield return Wait.Seconds(wait);
    }
}

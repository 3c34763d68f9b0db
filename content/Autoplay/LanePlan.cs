using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;

namespace Pelloran.Content.Autoplay;

/// <summary>
/// The lane to hold before each row of a level. It is planned from the level's best winning plan,
/// and planned again from the crowd actually there whenever a row is passed, so a gate that gave
/// less than the arithmetic promised does not lead the crowd into a hoop it cannot fill. A gate
/// that adds goes on adding for a while after the row is passed, so the plan follows the crowd as
/// it grows, until the next row is too close to change lanes for it.
/// </summary>
public sealed class LanePlan
{
    // A row counts as passed once the main ball is this far beyond it.
    private const float PassedBy = 0.6f;

    // Closer than this to the next row, a crowd that changes no longer changes the lane.
    private const float SettledBefore = 4f;

    private readonly LevelData _level;
    private readonly int _capacity;
    private readonly IReadOnlyList<RowChoices> _rows;
    private readonly float[] _lanes;
    private int _next = -1;
    private int _plannedFor = -1;

    public LanePlan(LevelData level, int capacity)
    {
        _level = level;
        _capacity = capacity;
        _rows = RowChoices.Of(level);
        _lanes = _rows.Select(r => r.Options[0].LaneX).ToArray();
    }

    public int RowCount => _rows.Count;

    /// <summary>
    /// The x to steer to for a main ball at <paramref name="z"/> with <paramref name="crowd"/> balls;
    /// null once every row is behind it.
    /// </summary>
    public float? LaneAt(float z, int crowd)
    {
        int next = 0;
        while (next < _rows.Count && z > _rows[next].Row.Z + PassedBy) next++;
        bool grown = crowd != _plannedFor && next < _rows.Count && _rows[next].Row.Z - z > SettledBefore;
        if (next != _next || grown)
        {
            _next = next;
            Replan(next, crowd);
        }
        return next < _rows.Count ? _lanes[next] : null;
    }

    private void Replan(int from, int crowd)
    {
        _plannedFor = crowd;
        if (from >= _rows.Count) return;
        float fromZ = _rows[from].Row.Z - TrackRules.Tolerance;
        var rest = _level with
        {
            Gates = _level.Gates.Where(g => g.Z >= fromZ).ToList(),
            Hoops = _level.Hoops.Where(h => h.Z >= fromZ).ToList(),
        };
        var plan = new CrowdSimulator(rest, _capacity).Forecast(crowd).BestPlan;
        // No plan wins from here: keep the lanes planned before, the best hope left.
        if (plan is null) return;
        for (int i = 0; i < plan.Count && from + i < _lanes.Length; i++) _lanes[from + i] = plan[i].LaneX;
    }
}

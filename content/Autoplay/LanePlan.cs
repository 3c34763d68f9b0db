using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;

namespace Pelloran.Content.Autoplay;

/// <summary>
/// The lane to hold before each row of a level, and before each fork's split the lane to enter. It is planned from
/// the level's best winning plan, and planned again from the crowd actually there whenever a row or a split is
/// passed, so a gate that gave less than the arithmetic promised does not lead the crowd into a hoop it cannot fill;
/// inside a fork it plans the rest of the lane the crowd is in. A gate that adds goes on adding for a while after the
/// row is passed, so the plan follows the crowd as it grows, until the next row is too close to change lanes for it.
/// </summary>
public sealed class LanePlan
{
    // A row counts as passed once the main ball is this far beyond it.
    private const float PassedBy = 0.6f;

    // Closer than this to the next row, a crowd that changes no longer changes the lane.
    private const float SettledBefore = 4f;

    private readonly CrowdSimulator _simulator;
    private readonly float[] _steps;
    private IReadOnlyList<LaneChoice> _plan;
    private int _next = -1;
    private int _plannedFor = -1;

    public LanePlan(LevelData level, int capacity)
    {
        _simulator = new CrowdSimulator(level, capacity);
        _steps = _simulator.Rows.Select(r => r.Z).Concat(level.Forks.Select(f => f.StartZ)).Distinct().Order().ToArray();
        _plan = _simulator.Rows.Select(r => r.Options[0]).ToList();
    }

    public int RowCount => _simulator.Rows.Count;

    /// <summary>
    /// The x to steer to for a main ball at <paramref name="z"/> and <paramref name="x"/> with <paramref name="crowd"/>
    /// balls; null once every row is behind it.
    /// </summary>
    public float? LaneAt(float z, float x, int crowd)
    {
        int next = 0;
        while (next < _steps.Length && z > _steps[next] + PassedBy) next++;
        bool grown = crowd != _plannedFor && next < _steps.Length && _steps[next] - z > SettledBefore;
        if (next != _next || grown)
        {
            _next = next;
            Replan(z, x, crowd);
        }
        return _plan.FirstOrDefault(choice => z <= choice.Z + PassedBy)?.LaneX;
    }

    private void Replan(float z, float x, int crowd)
    {
        _plannedFor = crowd;
        var plan = _simulator.Ahead(z - PassedBy, x).Forecast(crowd).BestPlan;
        // No plan wins from here: keep the lanes planned before, the best hope left.
        if (plan is not null) _plan = plan;
    }
}

using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Definitions;

namespace Content.Tests.Levels;

/// <summary>Small levels built in code: a straight track of width 9 with the finish at 200 and a dummy at 210.</summary>
internal static class LevelFixture
{
    public const int Capacity = 490;

    public static LevelData Straight(IEnumerable<GateData>? gates = null, IEnumerable<HoopData>? hoops = null, DummyData? dummy = null, IEnumerable<ForkData>? forks = null) =>
        new("Fixture", [new TrackPiece(0f, -10f, 230f, 9f)], (gates ?? []).ToList(), (hoops ?? []).ToList(), 200f,
            dummy ?? new DummyData(210f, 10, true), [], (forks ?? []).ToList());

    /// <summary>A fork of two lanes, half the track each, with a wall of 0.4 between them.</summary>
    public static ForkData TwoLanes(float startZ, float length) => new(startZ, length, [new LaneData(-2.35f, 4.3f), new LaneData(2.35f, 4.3f)]);

    /// <summary>A gate that fills one lane of <see cref="TwoLanes"/>.</summary>
    public static GateData LaneGate(float z, bool right, PickupType type, int value) => new(z, right ? 2.35f : -2.35f, 4.3f, type, value, null);

    /// <summary>A gate that fills the track, so the crowd cannot pass it by.</summary>
    public static GateData FullGate(float z, PickupType type, int value) => new(z, 0f, 9f, type, value, null);

    public static GateData LeftGate(float z, PickupType type, int value, string group) => new(z, -2.25f, 4.5f, type, value, group);

    public static GateData RightGate(float z, PickupType type, int value, string group) => new(z, 2.25f, 4.5f, type, value, group);

    /// <summary>Follows the first option of every row (for single full-width items, the only one).</summary>
    public static CrowdRun TakeEverything(LevelData level, int start)
    {
        var simulator = new CrowdSimulator(level, Capacity);
        return simulator.Follow(start, simulator.Rows.Select(r => r.Options[0]).ToList());
    }
}

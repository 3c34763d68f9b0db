using Engine.Config;

namespace Pelloran.Content.Levels;

/// <summary>The target dummy after the finish line; it stands on the centre line.</summary>
public sealed record DummyData(
    [AtLeast(TrackRules.NearestZ), AtMost(TrackRules.FarthestZ)] float Z,
    [AtLeast(1), AtMost(TrackRules.LargestValue)] int Value,
    bool CompleteLevelAfterDestroy);

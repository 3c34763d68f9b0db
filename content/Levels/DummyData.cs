using Engine.Config;

namespace Pelloran.Content.Levels;

/// <summary>The target dummy after the finish line; it stands on the centre line.</summary>
public sealed record DummyData(float Z, [AtLeast(1)] int Value, bool CompleteLevelAfterDestroy);

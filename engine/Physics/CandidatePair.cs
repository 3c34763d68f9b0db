namespace Engine.Physics;

/// <summary>Two places in the broad phase's order whose swept bounds overlap, the collider created first at <see cref="First"/>.</summary>
internal readonly record struct CandidatePair(int First, int Second);

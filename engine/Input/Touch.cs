using System.Numerics;

namespace Engine.Input;

/// <summary>One finger in one frame: where it is in screen pixels, how far it moved since the last frame, and its phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

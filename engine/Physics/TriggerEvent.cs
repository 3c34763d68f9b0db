/*
 * Queued while contacts are marked, then sorted exits first and dispatched.
 */
namespace Engine.Physics;

internal readonly record struct TriggerEvent(bool IsEntry, ColliderPair Pair);

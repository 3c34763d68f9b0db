using Engine.Core;
using Engine.Physics;

namespace Pelloran.Gameplay.Tasks;

/// <summary>A zone authored on the track that reacts to nothing yet.</summary>
public sealed class JumpTaskCollider : Component
{
    protected override void OnTriggerEntry(Collider other) { }
}

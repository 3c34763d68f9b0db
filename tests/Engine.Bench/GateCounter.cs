using Engine.Core;
using Engine.Physics;

namespace Engine.Bench;

/// <summary>A gate that listens, as the game's gates do, and counts what it hears.</summary>
public sealed class GateCounter : Component
{
    public int Entries { get; private set; }
    public int Exits { get; private set; }

    protected override void OnTriggerEntry(Collider other) => Entries++;
    protected override void OnTriggerExit(Collider other) => Exits++;
}

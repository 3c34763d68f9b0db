using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every trigger hook it hears as "enter other" or "exit other".</summary>
public sealed class TriggerJournal : Component
{
    public List<string> Entries { get; } = new();

    public List<Collider> Others { get; } = new();

    protected override void OnTriggerEntry(Collider other)
    {
        Entries.Add($"enter {other.Object.Name}");
        Others.Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        Entries.Add($"exit {other.Object.Name}");
        Others.Add(other);
    }
}

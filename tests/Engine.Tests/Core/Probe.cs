using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal, named after its object.</summary>
public sealed class Probe : Component
{
    public List<string> Journal { get; set; } = new();

    private string Name => Object.Name;

    protected override void OnCreate() => Journal.Add($"create {Name}");
    protected override void OnStart() => Journal.Add($"start {Name}");
    protected override void OnFrame() => Journal.Add($"frame {Name}");
    protected override void OnLateFrame() => Journal.Add($"late {Name}");
    protected override void OnDisable() => Journal.Add($"disable {Name}");
}

using Engine.Core;
using Engine.UI;
using Kolvari.Manager;
using Pelloran.Managers;

namespace Pelloran.Content.Results;

/// <summary>The failed panel's reason: where the crowd ran out, so the player knows what to do differently.</summary>
public sealed class FailedPanel : Component
{
    public ResultLook look = new();
    public Label? reason;

    /// <summary>Whether the reason has been written since the panel was last shown.</summary>
    public bool IsFilled { get; private set; }

    /// <summary>"The crowd ran out at the -10 gate", "… at the 40 hoop", or before the finish when neither explains it.</summary>
    public static string Reason(ResultLook look, RunOutPlace? place) => place switch
    {
        { Kind: RunOutKind.Gate } => look.ranOutAtGateText.Replace("{0}", place.Label, StringComparison.Ordinal),
        { Kind: RunOutKind.Hoop } => look.ranOutAtHoopText.Replace("{0}", place.Label, StringComparison.Ordinal),
        _ => look.ranOutText,
    };

    protected override void OnFrame()
    {
        if (IsFilled) return;
        var manager = GameManager.Instance;
        if (!manager.Exists() || manager.Outcome != LevelOutcome.Failed) return;
        var watch = manager.LevelObject.Exists() ? manager.LevelObject.GetComponent<RunOutWatch>() : null;
        if (reason.Exists()) reason.Text = Reason(look, watch?.LastDrain);
        IsFilled = true;
    }

    protected override void OnDisable() => IsFilled = false;
}

using System.Globalization;
using Engine.Core;
using Pelloran.Gameplay;

namespace Pelloran.Content.Results;

/// <summary>
/// On the level's layout: the last gate or hoop that took balls away, so a failed panel can say where the
/// crowd ran out. Before the finish only those empty a crowd, and each is done before the next row, so the
/// last one taken is the one the crowd ran out at; a growing gate taken since means none of them did.
/// </summary>
public sealed class RunOutWatch : Component
{
    /// <summary>The last level object taken that takes balls away; none when nothing has, or a growing gate came after it.</summary>
    public RunOutPlace? LastDrain { get; private set; }

    public void Watch(Pickup gate) => gate.Taken += OnGateTaken;

    public void Watch(Hoop hoop) => hoop.Taken += OnHoopTaken;

    private void OnGateTaken(Pickup gate, GateEffect effect) =>
        LastDrain = Pickup.IsGood(gate.type) ? null : new RunOutPlace(RunOutKind.Gate, Pickup.Sign(gate.type) + gate.value.ToString(CultureInfo.InvariantCulture));

    private void OnHoopTaken(Hoop hoop) => LastDrain = new RunOutPlace(RunOutKind.Hoop, hoop.value.ToString(CultureInfo.InvariantCulture));
}

using System.Numerics;
using Engine.Navigation;
using Kolvari.Definitions;
using Kolvari.Gameplay.Controls;

namespace Pelloran.Playgrounds;

/// <summary>A runner on a track: the first drag sets it running, and its steering mode can be switched while it runs.</summary>
public sealed class Runner : RunnerMovement
{
    /// <summary>Steering moves made so far, the first included.</summary>
    public int MoveCount { get; private set; }

    /// <summary>
    /// Switches the steering mode. The runner stands straight again and drops the sideways speed
    /// that turning left in its agent: the sliding modes keep the agent's sideways velocity as
    /// they find it, so a runner leaving a turn would otherwise drift off for good.
    /// </summary>
    public void SwitchTo(RunnerMovementType mode)
    {
        type = mode;
        Transform.Rotation = Quaternion.Identity;
        if (GetComponent<NavMeshAgent>() is { } agent) agent.Velocity = agent.Velocity with { X = 0f };
    }

    protected override void OnFirstMove() => IsRunning = true;

    protected override void OnMove() => MoveCount++;

    protected override void OnStop() { }
}

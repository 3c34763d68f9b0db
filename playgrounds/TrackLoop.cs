using Engine.Core;

namespace Pelloran.Playgrounds;

/// <summary>Takes a runner back by one lap when it reaches the end of the track, so a run never ends at a wall; the scenery repeats by the lap.</summary>
[ExecutionOrder(90)]
public sealed class TrackLoop : Component
{
    public float endZ;
    public float lap;

    protected override void OnLateFrame()
    {
        if (lap <= 0f || Transform.Position.Z < endZ) return;
        Transform.Position -= new System.Numerics.Vector3(0f, 0f, lap);
    }
}

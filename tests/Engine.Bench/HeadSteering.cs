using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Engine.Bench;

/// <summary>Runs the head's agent forward and sways it across the track, as a steady drag would.</summary>
public sealed class HeadSteering : Component
{
    public const float Speed = 8f;

    public NavMeshAgent? Head { get; set; }

    protected override void OnFrame()
    {
        if (Head is null) return;
        Head.Enabled = true;
        float sway = MathF.Sin((float)World.Time.Clock * 2f) * 2f;
        Head.Velocity = new Vector3(sway, 0f, Speed);
    }
}

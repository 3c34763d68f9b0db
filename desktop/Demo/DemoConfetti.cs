using Engine;
using Engine.Animation;

namespace Pelloran.Desktop.Demo;

/// <summary>Bursts the particle system beside it again and again, so the demo always has particles in the air.</summary>
public sealed class DemoConfetti : Component
{
    public float Interval { get; set; } = 0.5f;

    private float _sinceBurst;

    protected override void OnStart() => GetComponent<ParticleSystem>()?.Play();

    protected override void OnFrame()
    {
        _sinceBurst += World.Time.FrameDeltaTime;
        if (_sinceBurst < Interval) return;
        _sinceBurst = 0f;
        GetComponent<ParticleSystem>()?.Play();
    }
}

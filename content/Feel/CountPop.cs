using System.Numerics;
using Engine.Core;

namespace Pelloran.Content.Feel;

/// <summary>Makes the ball-count label swell and settle when the crowd is changed at a gate, so the eye goes to the new number.</summary>
public sealed class CountPop : Component
{
    /// <summary>How much bigger it gets at the top of the pop: 0.5 is half again its size.</summary>
    public float amount = 0.5f;

    public float seconds = 0.3f;

    private float _age = float.PositiveInfinity;

    /// <summary>Its size now, as a share of its rest size.</summary>
    public float Scale => 1f + amount * Curves.Bump(_age / seconds);

    public void Pop() => _age = 0f;

    protected override void OnLateFrame()
    {
        if (float.IsPositiveInfinity(_age)) return;
        _age += World.Time.FrameDeltaTime;
        if (_age >= seconds) _age = float.PositiveInfinity;
        float scale = Scale;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}

using Engine.Core;

namespace Engine.Tweening.Motions;

/// <summary>Moves the world x only; y and z stay free for whatever else moves the object meanwhile.</summary>
internal sealed class MoveXMotion(Transform transform, float goalX, bool snapping) : TweenMotion
{
    private float _startX;

    public override void Begin() => _startX = transform.Position.X;

    public override void Apply(float progress)
    {
        var position = transform.Position;
        float x = progress >= 1f ? goalX : _startX + (goalX - _startX) * progress;
        position.X = snapping ? MathF.Round(x) : x;
        transform.Position = position;
    }
}

namespace Engine.Tweening;

/// <summary>Easing curves. A new tween uses <see cref="TweenEngine.DefaultEase"/> (ease-out quad) until told otherwise.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
}

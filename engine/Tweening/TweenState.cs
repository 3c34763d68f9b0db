namespace Engine.Tweening;

/// <summary>A tween plays until it completes or is killed; both are final.</summary>
public enum TweenState
{
    Playing,
    Completed,
    Killed,
}

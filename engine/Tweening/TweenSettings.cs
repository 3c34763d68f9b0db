namespace Engine.Tweening;

/// <summary>Fluent settings shared by single tweens and sequences; each returns the tween it was called on.</summary>
public static class TweenSettings
{
    /// <summary>Runs after every advance of the tween, the last one included. Replaces an earlier update callback.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>As <see cref="OnUpdate{T}(T, Action)"/>, handing the tween to the callback (to read its elapsed fraction).</summary>
    public static T OnUpdate<T>(this T tween, Action<T> callback) where T : Tween =>
        tween.OnUpdate(() => callback(tween));

    /// <summary>Runs once when the tween completes; never when it is killed. Replaces an earlier completion callback.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action<T> callback) where T : Tween =>
        tween.OnComplete(() => callback(tween));

    /// <summary>Lets a tween outside any sequence advance in real seconds instead of scaled ones.</summary>
    public static T IgnoreTimeScale<T>(this T tween, bool ignore = true) where T : Tween
    {
        tween.IgnoresTimeScale = ignore;
        return tween;
    }
}

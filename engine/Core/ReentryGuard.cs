namespace Engine.Core;

/// <summary>
/// Refuses to enter the world's frame a second time while one runs. <see cref="World.Tick"/> and
/// <see cref="World.LoadSceneNow"/> hold it, and every hook, routine, tween callback and scene
/// builder runs inside one of them, so a call from there would run the world's lists while they
/// are being walked.
/// </summary>
internal sealed class ReentryGuard
{
    private string? _holder;

    /// <param name="call">The entry point, e.g. "Tick".</param>
    /// <param name="instead">What to do instead, for the error.</param>
    public Scope Enter(string call, string instead)
    {
        if (_holder is not null)
            throw new InvalidOperationException(
                $"World.{call} was called from inside World.{_holder} (from a hook, a routine, a tween callback or a scene builder); {instead}");
        _holder = call;
        return new Scope(this);
    }

    public readonly struct Scope(ReentryGuard guard) : IDisposable
    {
        public void Dispose() => guard._holder = null;
    }
}

using Engine.Core;
using Kolvari.Interfaces;
using Pelloran.Content.Templates;
using Pelloran.Managers;

namespace Pelloran.Content.Scene;

/// <summary>Writes how far the main ball has come toward the finish line into the progress bar beside it.</summary>
public sealed class LevelProgressFeed : Component
{
    private IProgressBar? _bar;
    private LevelLayout? _layout;
    private float _furthest;

    protected override void OnCreate() => _bar = GetComponent<IProgressBar>();

    protected override void OnLateFrame()
    {
        if (_bar is null) return;
        if (!_layout.Exists()) _layout = World.FindObjectOfType<LevelLayout>();
        var level = _layout?.level;
        var ball = GameManager.Instance?.player?.MainBall;
        if (level is null || !ball.Exists() || level.FinishZ <= 0f) return;
        // The bar never runs backwards, whichever ball is the main ball now.
        _furthest = Math.Max(_furthest, ball.Transform.Position.Z / level.FinishZ);
        _bar.Progress = _furthest;
    }
}

using System.Numerics;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Pelloran.Desktop.Audio;

/// <summary>"Sound off" or "Sound on" (or the music's words) near the bottom of the window for a moment after M (or B), so the key is seen to work in a quiet moment.</summary>
public sealed class MuteNotice(string offText, string onText)
{
    private const double ShownSeconds = 1.2;
    private const double FadeSeconds = 0.3;
    private const float TextSize = 26f;

    private bool _lastMuted;
    private bool _seen;
    private double _changedAt = double.NegativeInfinity;

    public void Draw(TextRenderer text, bool muted)
    {
        double now = Raylib.GetTime();
        // The choice the game starts with is not news; only a change is told.
        if (_seen && muted != _lastMuted) _changedAt = now;
        _lastMuted = muted;
        _seen = true;

        double age = now - _changedAt;
        if (age > ShownSeconds) return;
        double alpha = Math.Clamp((ShownSeconds - age) / FadeSeconds, 0, 1);
        var colour = new Color(255, 255, 255, (int)(255 * alpha));
        var anchor = new Vector2(Raylib.GetScreenWidth() / 2f, Raylib.GetScreenHeight() * 0.85f);
        text.DrawShadowed(muted ? offText : onText, anchor, TextSize, TextAlign.Centre, colour);
    }
}

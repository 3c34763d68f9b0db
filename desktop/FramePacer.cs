using Pelloran.Desktop.Input;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>Paces the window's frames at a fixed rate on Raylib's clock, spending each frame's rest polling input.</summary>
public sealed class FramePacer(double frameSeconds)
{
    private double _next = double.NaN;

    public void WaitForNextFrame(WindowInput pump)
    {
        double now = Raylib.GetTime();
        _next = double.IsNaN(_next) ? now + frameSeconds : _next + frameSeconds;
        // A frame that ran long starts the count again rather than rushing the ones after it.
        if (_next < now) _next = now;
        pump.PollUntil(_next);
    }
}

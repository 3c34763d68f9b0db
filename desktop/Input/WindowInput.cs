using Engine.Core;
using Raylib_cs;

namespace Pelloran.Desktop.Input;

/// <summary>
/// Polls the window's events far more often than frames come, so that no click is lost between two
/// frames. Raylib keeps only each mouse button's state as of its last poll, so a press and release
/// that fall between two polls never show (and it offers no mouse-button event: the window library's
/// callbacks are built into it, out of reach). Polled about once a millisecond while a frame waits for
/// its turn, every change of the pointer reaches the engine, which queues the edges and hands them out
/// one a frame. Key presses come from Raylib's own queue of them. While the steering keys hold the
/// pointer down (<paramref name="keysHoldPointer"/>) the mouse is not fed: it would lift their drag.
/// </summary>
public sealed class WindowInput(World world, bool feedsPointer, Func<bool>? keysHoldPointer = null)
{
    private const double SleepAbove = 0.002;

    public KeyShortcuts Keys { get; } = new();

    /// <summary>The window's close button, seen at any poll so far; Esc is a key like the others (the game pauses on it, a playground leaves).</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Takes what the last poll saw; EndDrawing polls too, so call it after that as well.</summary>
    public void Collect()
    {
        // Raylib forgets a close request at its next poll.
        CloseRequested |= Raylib.WindowShouldClose();
        if (feedsPointer && keysHoldPointer?.Invoke() != true) PointerFeed.Feed(world);
        Keys.Collect();
    }

    /// <summary>Polls the window's events now and collects them.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        Collect();
    }

    /// <summary>
    /// Polls and collects until <paramref name="time"/> on Raylib's clock, about once a millisecond,
    /// having first collected what the last poll saw: the next poll would wipe it.
    /// </summary>
    public void PollUntil(double time)
    {
        Collect();
        for (double left = time - Raylib.GetTime(); left > 0; left = time - Raylib.GetTime())
        {
            // A sleep can overshoot by a millisecond or so; the last stretch only yields.
            if (left > SleepAbove) Thread.Sleep(1);
            else Thread.Yield();
            Poll();
        }
    }
}

using Engine.Core;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Pelloran.Desktop.Input;

/// <summary>
/// Hands the engine the pointer as Raylib saw it at its last poll: the first finger where Raylib
/// reports touches, else the mouse. Called after every poll (<see cref="WindowInput"/>); the engine
/// turns each change into a queued press or release.
/// </summary>
public static class PointerFeed
{
    public static void Feed(World world)
    {
        bool touching = Raylib.GetTouchPointCount() > 0;
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        bool down = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        world.Input.SetPointer(ScreenFlip.Point(position, Raylib.GetScreenHeight()), down);
    }
}

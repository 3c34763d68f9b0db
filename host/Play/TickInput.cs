using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Pelloran.Host.Play;

/// <summary>
/// The input one tick of the world saw: the pointer, its button's edge, the key pressed (if any) and the screen's size. It is
/// read off the world after the tick, whoever fed it (the mouse, an autopilot, a tap on a button),
/// and fed back the same way before the tick of a replay; the world hands out one button edge per
/// tick, and one key press, so one edge and one key a tick is all a replay needs to feed.
/// </summary>
public readonly record struct TickInput(Vector2 Pointer, PointerEdge Edge, int ScreenWidth, int ScreenHeight, Key? Key = null)
{
    public static TickInput Of(World world)
    {
        var input = world.Input;
        PointerEdge edge = input.GetMouseButtonDown(0) ? PointerEdge.Down
            : !input.GetMouseButtonUp(0) ? PointerEdge.None
            : input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Canceled ? PointerEdge.Cancel
            : PointerEdge.Up;
        return new TickInput(input.MousePosition, edge, world.Screen.Width, world.Screen.Height, input.KeyPressed);
    }

    public bool SameScreenAs(TickInput other) => ScreenWidth == other.ScreenWidth && ScreenHeight == other.ScreenHeight;

    /// <summary>Whether the pointer line of a recording has anything to say for this tick.</summary>
    public bool PointerChangedFrom(TickInput previous) => Edge != PointerEdge.None || Pointer != previous.Pointer;

    /// <summary>Hands the world this input for its next tick.</summary>
    public void FeedTo(World world)
    {
        if (world.Screen.Width != ScreenWidth || world.Screen.Height != ScreenHeight)
        {
            world.Screen.SetSize(ScreenWidth, ScreenHeight);
            world.Screen.SetDisplayResolution(ScreenWidth, ScreenHeight);
        }
        var input = world.Input;
        input.SetPointerPosition(Pointer);
        switch (Edge)
        {
            case PointerEdge.Down: input.SetMouseButton(0, true); break;
            case PointerEdge.Up: input.SetMouseButton(0, false); break;
            case PointerEdge.Cancel: input.CancelPointer(); break;
        }
        if (Key is { } key) input.PressKey(key);
    }
}

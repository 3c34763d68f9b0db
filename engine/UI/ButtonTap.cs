using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A tap on a button as a finger makes it, for whoever feeds the world's input around frames it
/// does not run itself (an autopilot, a series of levels, a key that stands for the button): the
/// pointer goes down on the button's centre before one tick and comes up there before the next,
/// and the world's button phase clicks it. A tap is only made where it would reach the button, so
/// a hidden or covered button is left alone, as it would be under a finger.
/// </summary>
public sealed class ButtonTap
{
    private readonly InputState _input;
    private int _framesFed;

    private ButtonTap(InputState input, Vector2 position)
    {
        _input = input;
        Position = position;
    }

    /// <summary>A tap on the centre of <paramref name="button"/>; none when there is no button there for a finger to reach.</summary>
    public static ButtonTap? On(World world, Button? button)
    {
        if (!button.Exists() || !button.Interactable || button.GetComponent<RectTransform>() is not { } rect) return null;
        Vector2 centre = rect.ScreenRect.Center;
        return ButtonClickRouter.ButtonAt(world, centre) == button ? new ButtonTap(world.Input, centre) : null;
    }

    public Vector2 Position { get; }

    /// <summary>True once the release has been fed; the tick after it clicks the button.</summary>
    public bool IsDone => _framesFed >= 2;

    /// <summary>Feeds this frame's part of the tap: call before each tick until <see cref="IsDone"/>.</summary>
    public void BeforeFrame()
    {
        if (IsDone) return;
        _input.SetPointer(Position, down: _framesFed == 0);
        _framesFed++;
    }
}

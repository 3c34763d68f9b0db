using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A tap on a button as a finger makes it, for whoever feeds the world's input around frames it
/// does not run itself (an autopilot, a series of levels, a key that stands for the button): the
/// press and the release go into the input's queue together, on the button's centre, and the world
/// hands them out one a tick, so its button phase clicks it two ticks later. Queued at once, the tap
/// is the button's alone: a mouse fed between those ticks moves the pointer but cannot lift it
/// somewhere else. A tap is only made where it would reach the button, so a hidden or covered
/// button is left alone, as it would be under a finger.
/// </summary>
public sealed class ButtonTap
{
    private readonly InputState _input;
    private readonly RectTransform _rect;
    private int _framesFed;

    private ButtonTap(InputState input, RectTransform rect)
    {
        _input = input;
        _rect = rect;
    }

    /// <summary>A tap on the centre of <paramref name="button"/>; none when there is no button there for a finger to reach.</summary>
    public static ButtonTap? On(World world, Button? button)
    {
        if (!button.Exists() || !button.Interactable || button.GetComponent<RectTransform>() is not { } rect) return null;
        return ButtonClickRouter.ButtonAt(world, rect.ScreenRect.Center) == button ? new ButtonTap(world.Input, rect) : null;
    }

    /// <summary>The button's centre now: the screen may have changed size since the tap was made.</summary>
    public Vector2 Position => _rect.ScreenRect.Center;

    /// <summary>True once the tap has had the tick of its press; the tick after it clicks the button.</summary>
    public bool IsDone => _framesFed >= 2;

    /// <summary>Call before each tick until <see cref="IsDone"/>, after the screen has its size for the tick: the first call feeds the whole tap.</summary>
    public void BeforeFrame()
    {
        if (IsDone) return;
        if (_framesFed == 0)
        {
            var at = Position;
            _input.SetPointer(at, down: true);
            _input.SetPointer(at, down: false);
        }
        _framesFed++;
    }
}

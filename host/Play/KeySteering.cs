using System.Numerics;
using Engine.Core;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Play;
using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Pelloran.Host.Play;

/// <summary>
/// Steering from the keys or a gamepad, made into the drag a finger would make: while the steering
/// axis is held the pointer goes down and moves sideways at a brisk drag's pace, and it comes up
/// when the axis is let go. So the steering sees a finger like any other, and a recording keeps the
/// drag as it keeps the mouse's. The drag starts on the side of the screen away from where it goes,
/// so one drag crosses the whole track; out of room, or turning round, the finger is lifted and goes
/// down afresh, which anchors the steering where the ball now is. It steers only a level in play.
/// </summary>
public sealed class KeySteering(World world)
{
    /// <summary>How fast a full tilt carries the ball sideways, in world units a second: the track's width in about a second.</summary>
    public const float UnitsPerSecond = 10f;

    // Where the drag goes down, as fractions of the screen: x this far off the middle, away from where it goes.
    private const float StartOffMiddle = 0.3f;
    private const float PressHeight = 0.3f;

    private readonly Finger _finger = new(world);
    private float _axis;
    private int _direction;

    /// <summary>From −1 (full left) to 1 (full right); 0 lets go. Set it whenever the keys or the stick change.</summary>
    public float Axis
    {
        get => _axis;
        set => _axis = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    /// <summary>Whether the pointer is down for the keys: the mouse is not to be fed meanwhile.</summary>
    public bool HoldsPointer => _finger.IsDown;

    /// <summary>Feeds this tick's part of the drag; call before each tick.</summary>
    public void BeforeTick()
    {
        int direction = Math.Sign(_axis);
        float unitsPerPixel = SteeredPlayer()?.Movement.UnitsPerPixel ?? 0f;
        if (direction == 0 || unitsPerPixel <= 0f || (HoldsPointer && direction != _direction))
        {
            if (HoldsPointer) _finger.Lift();
            return;
        }
        var screen = world.Screen;
        if (!HoldsPointer)
        {
            _direction = direction;
            _finger.Put(new Vector2(screen.Width * (0.5f - StartOffMiddle * direction), screen.Height * PressHeight), down: true);
            return;
        }
        float x = _finger.Position.X + _axis * UnitsPerSecond * World.TickSeconds / unitsPerPixel;
        if (!_finger.HasRoomAt(x)) _finger.Lift();
        else _finger.DragTo(x);
    }

    /// <summary>The crowd of a level in play and not paused; none otherwise.</summary>
    private Player? SteeredPlayer() =>
        PlayedLevel.In(world) is { HasBegun: true, HasEnded: false } level && level.PauseMenu is not { IsPaused: true } &&
        GameManager.In(world)?.player is { } player && player.Exists() ? player : null;
}

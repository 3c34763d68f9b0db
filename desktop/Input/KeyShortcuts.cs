using Engine.Core;
using Engine.Input;
using Pelloran.Desktop.Rendering;
using Pelloran.Host.Play;
using Raylib_cs;

namespace Pelloran.Desktop.Input;

/// <summary>
/// The desktop's keys: F3 the frame rate, R retry, N next level, Enter and Space whichever of the two the
/// result panel has, M sound on and off, B the music alone, Esc and P what the game makes of them (the
/// pause menu), F11 fullscreen; the arrows, Enter and L also go to the world's own input (the level screen).
/// Presses come from Raylib's queue of pressed keys, which holds every press however short the tap
/// (its key states miss a press and release that fall between two polls). The queue is emptied at
/// every poll, so it is collected after each one, and each press acts once, in order, at the next frame.
/// </summary>
public sealed class KeyShortcuts
{
    private readonly Queue<KeyboardKey> _pressed = new();

    /// <summary>Takes the presses Raylib queued at its last poll.</summary>
    public void Collect()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) Press((KeyboardKey)key);
    }

    public void Press(KeyboardKey key) => _pressed.Enqueue(key);

    /// <summary>The keys the world reads itself, where a recording keeps them.</summary>
    private static Key? WorldKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.L => Key.L,
        _ => null,
    };

    /// <summary>
    /// Acts on every press collected since the last frame; a key that is none of the desktop's own
    /// goes to <paramref name="otherKey"/>, when there is one (a playground's keys).
    /// </summary>
    public void Update(World world, IGameShortcuts game, FrameRateDisplay frameRate, Action toggleSound, Action? toggleMusic = null, Action<KeyboardKey>? otherKey = null)
    {
        while (_pressed.TryDequeue(out var key))
        {
            switch (key)
            {
                case KeyboardKey.F3: frameRate.Toggle(world); break;
                case KeyboardKey.R: game.Retry(); break;
                case KeyboardKey.N: game.Next(); break;
                case KeyboardKey.Space: game.Continue(); break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter: game.Confirm(); break;
                case KeyboardKey.M: toggleSound(); break;
                case KeyboardKey.B when toggleMusic is not null: toggleMusic(); break;
                case KeyboardKey.Escape: game.Escape(); break;
                case KeyboardKey.P: game.Pause(); break;
                case KeyboardKey.F11: GameWindow.ToggleFullscreen(); break;
                default:
                    if (WorldKey(key) is { } worldKey) game.Press(worldKey);
                    otherKey?.Invoke(key);
                    break;
            }
        }
    }
}

using Engine;
using Raylib_cs;

namespace Pelloran.Desktop.Seam;

/// <summary>The game's keys: F3 the frame rate, R retry, N next level (Esc, P and F11 are <see cref="ShellKeys"/>').</summary>
public static class KeyShortcuts
{
    public static void Update(World world, IGameShortcuts game, FrameRateDisplay frameRate)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) frameRate.Toggle(world);
        if (Raylib.IsKeyPressed(KeyboardKey.R)) game.Retry();
        if (Raylib.IsKeyPressed(KeyboardKey.N)) game.Next();
    }
}

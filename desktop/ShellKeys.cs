using Pelloran.Host.Play;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>The desktop conventions around the game: Esc and P open the level's pause menu and close it again, F11 switches fullscreen.</summary>
public static class ShellKeys
{
    public static void Update(GameSession session)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.P)) session.Level?.PauseMenu?.TogglePause();
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) GameWindow.ToggleFullscreen();
    }
}

using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>The window's title names the level played, and follows it from level to level.</summary>
public sealed class WindowTitle
{
    private int _shown;

    public static string For(int level) => level >= 1 ? $"Pelloran — Level {level}" : "Pelloran";

    /// <summary>Call every frame with the level played; 0 (a scene that has not begun its level yet) keeps the title as it is.</summary>
    public void Update(int level)
    {
        if (level < 1 || level == _shown) return;
        _shown = level;
        Raylib.SetWindowTitle(For(level));
    }
}

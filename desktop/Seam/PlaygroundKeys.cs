using Raylib_cs;

namespace Pelloran.Desktop.Seam;

/// <summary>The keyboard keys a playground names: a digit, a letter, or Tab.</summary>
public static class PlaygroundKeys
{
    public static KeyboardKey? Of(string name) => name switch
    {
        "Tab" => KeyboardKey.Tab,
        [>= '0' and <= '9'] => KeyboardKey.Zero + (name[0] - '0'),
        [>= 'A' and <= 'Z'] => KeyboardKey.A + (name[0] - 'A'),
        _ => null,
    };

    /// <summary>The names of the keys pressed since the last frame, among <paramref name="names"/>.</summary>
    public static IEnumerable<string> Pressed(IEnumerable<string> names) =>
        names.Where(name => Of(name) is { } key && Raylib.IsKeyPressed(key));
}

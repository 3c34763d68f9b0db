using Raylib_cs;

namespace Pelloran.Desktop.Input;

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

    /// <summary>The name among <paramref name="names"/> that stands for <paramref name="key"/>; null for none.</summary>
    public static string? NameOf(KeyboardKey key, IEnumerable<string> names) => names.FirstOrDefault(name => Of(name) == key);
}

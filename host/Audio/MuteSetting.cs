using Engine.Services;

namespace Pelloran.Host.Audio;

/// <summary>Whether the player has muted the game, kept in the preferences beside the level: 1 muted, 0 not.</summary>
public static class MuteSetting
{
    public const string Key = "muted";

    /// <summary>Not muted until the player says so; a hand-edited value other than 0 or 1 is reported and taken as the nearer.</summary>
    public static bool Read(Prefs prefs) => prefs.GetInt(Key, 0, 0, 1) == 1;

    public static void Write(Prefs prefs, bool muted) => prefs.SetInt(Key, muted ? 1 : 0);
}

using Engine.Services;

namespace Pelloran.Host.Audio;

/// <summary>
/// Whether the player has muted the game (<see cref="Key"/>), or only its music (<see cref="MusicKey"/>),
/// kept in the preferences beside the level: 1 muted, 0 not.
/// </summary>
public static class MuteSetting
{
    public const string Key = "muted";
    public const string MusicKey = "musicMuted";

    /// <summary>Not muted until the player says so; a hand-edited value other than 0 or 1 is reported and taken as the nearer.</summary>
    public static bool Read(Prefs prefs, string key = Key) => prefs.GetInt(key, 0, 0, 1) == 1;

    public static void Write(Prefs prefs, bool muted, string key = Key) => prefs.SetInt(key, muted ? 1 : 0);
}

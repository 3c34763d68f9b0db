using Engine.Core;
using Kolvari.Manager;
using Pelloran.Content.Play;

namespace Pelloran.Host.Play;

/// <summary>
/// What a run starts from, besides its input: the build that played it (the game's version and its
/// content), the seed, the level stored to play first, the furthest level reached (the level screen
/// plays any level up to it) and the series target, if any (a series fails a level that runs too long,
/// so it is part of how the run went).
/// </summary>
public sealed record RunHeader(string GameVersion, string ContentHash, int Seed, int StartLevel, int? Levels, int Reached)
{
    /// <summary>The game's version and the commit it was built from, as --version prints it.</summary>
    public static string ThisGameVersion => ProgramVersion.Text;

    /// <summary>The header of a run about to start in <paramref name="world"/>, built from <paramref name="options"/>.</summary>
    public static RunHeader Of(World world, CommandLine options) => new(
        ThisGameVersion,
        Play.ContentHash.Of(GameWorld.ResourcesRoot),
        options.Seed,
        // The game plays the stored level from the nearest end when it is out of range, and so does the replay.
        Math.Clamp(world.Prefs.GetInt(BaseGameManager.SavedLevelKey, 1), 1, BaseGameManager.HighestLevel),
        options.Levels,
        Progress.Reached(world.Prefs));
}

using Engine.Core;
using Engine.Services;
using Kolvari.Manager;

namespace Pelloran.Content.Play;

/// <summary>
/// The player's progress, kept in the world's preferences: the level to play next ("level", which the game scene
/// plays) and the furthest level reached. The furthest is the stored level itself until the player goes back to an
/// earlier level; only then is it kept apart, as "reached", so playing an earlier level never locks a later one.
/// </summary>
public static class Progress
{
    /// <summary>The highest level the game stores.</summary>
    public const int HighestLevel = BaseGameManager.HighestLevel;

    public const string ReachedKey = "reached";

    /// <summary>The furthest level reached: every level up to it can be played, and it is the next new one.</summary>
    public static int Reached(Prefs prefs) =>
        Math.Max(prefs.GetInt(ReachedKey, 1, 1, HighestLevel), prefs.GetInt(BaseGameManager.SavedLevelKey, 1, 1, HighestLevel));

    /// <summary>
    /// The game scene plays the stored level, so starting at another one is storing it first. A level before the
    /// furthest keeps the furthest beside it, in the same write.
    /// </summary>
    public static void StoreLevelToPlay(World world, int level)
    {
        var prefs = world.Prefs;
        int reached = Reached(prefs);
        if (level < reached) prefs.Change([(ReachedKey, reached), (BaseGameManager.SavedLevelKey, level)], []);
        else prefs.SetInt(BaseGameManager.SavedLevelKey, level);
    }
}

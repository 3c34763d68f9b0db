using Engine.Core;
using Kolvari.Manager;

namespace Pelloran.Content.Play;

/// <summary>The player's progress: one number, the level to play next, kept in the world's preferences.</summary>
public static class Progress
{
    /// <summary>The highest level the game stores.</summary>
    public const int HighestLevel = BaseGameManager.HighestLevel;

    /// <summary>The game scene plays the stored level, so starting at another one is storing it first.</summary>
    public static void StoreLevelToPlay(World world, int level) => world.Prefs.SetInt(BaseGameManager.SavedLevelKey, level);
}

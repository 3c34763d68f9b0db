using Engine.Services;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Play;
using Pelloran.Content.Scene;
using Pelloran.Host;
using Pelloran.Host.Tools;

namespace Pelloran.Desktop.Tools;

/// <summary>--map N PATH.png: level N from above, drawn in memory, so it needs no window; its crowd in the skin the player's balls wear.</summary>
public static class MapCommand
{
    /// <returns>
    /// 0 when the map was written; 1 when the content cannot be played or the picture could not be drawn; 2 when
    /// there is no level N; 4 when the file cannot be written (tried before the work).
    /// </returns>
    /// <param name="prefsFile">The player's preferences, read for the skin and never written; none for the ball's own look.</param>
    public static int Run(string resourcesRoot, int level, string path, TextWriter output, TextWriter errors, string? prefsFile = null)
    {
        if (ToolPicture.Refused(path, "the map", errors)) return ExitCodes.FileProblem;
        if (ToolContent.Load(resourcesRoot, errors, "no map") is not { } content) return ExitCodes.Failed;
        if (level > content.Levels.Count)
        {
            errors.WriteLine($"Pelloran: option '--map' names level {level}, but the content has {content.Levels.Count} levels.");
            return ExitCodes.Usage;
        }
        var skin = WornSkin(content, prefsFile, errors);
        bool drawn = ToolPicture.Save(path, $"map of level {level}", font => LevelMap.Draw(content.Levels[level - 1], level, content, font, path, skin), output, errors);
        return drawn ? 0 : ExitCodes.Failed;
    }

    /// <summary>The skin the player's balls wear; a problem with the preferences is told on <paramref name="errors"/>.</summary>
    private static BallSkin WornSkin(GameContentSet content, string? prefsFile, TextWriter errors)
    {
        var skins = BallSkins.For(content.Looks.Ball.color);
        if (prefsFile is null || !File.Exists(prefsFile)) return skins[0];
        var log = new Log();
        log.AddSink(entry => errors.WriteLine($"Pelloran: {entry.Message}"));
        using var prefs = Prefs.ReadOnly(prefsFile, log);
        var stars = new LevelStars(content.Levels, FormationCapacity.Of(content.Scene.pyramidWidth), content.StartBallCount);
        return BallSkins.Worn(skins, prefs, () => stars.Total(prefs));
    }
}

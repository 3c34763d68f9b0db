using Pelloran.Host;
using Pelloran.Host.Tools;

namespace Pelloran.Desktop.Tools;

/// <summary>--map N PATH.png: level N from above, drawn in memory, so it needs no window.</summary>
public static class MapCommand
{
    /// <returns>
    /// 0 when the map was written; 1 when the content cannot be played or the picture could not be drawn; 2 when
    /// there is no level N; 4 when the file cannot be written (tried before the work).
    /// </returns>
    public static int Run(string resourcesRoot, int level, string path, TextWriter output, TextWriter errors)
    {
        if (ToolPicture.Refused(path, "the map", errors)) return ExitCodes.FileProblem;
        if (ToolContent.Load(resourcesRoot, errors, "no map") is not { } content) return ExitCodes.Failed;
        if (level > content.Levels.Count)
        {
            errors.WriteLine($"Pelloran: option '--map' names level {level}, but the content has {content.Levels.Count} levels.");
            return ExitCodes.Usage;
        }
        bool drawn = ToolPicture.Save(path, $"map of level {level}", font => LevelMap.Draw(content.Levels[level - 1], level, content, font, path), output, errors);
        return drawn ? 0 : ExitCodes.Failed;
    }
}

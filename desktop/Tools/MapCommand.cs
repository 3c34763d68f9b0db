using Pelloran.Host.Tools;

namespace Pelloran.Desktop.Tools;

/// <summary>--map N PATH.png: level N from above, drawn in memory, so it needs no window.</summary>
public static class MapCommand
{
    /// <returns>0 when the map was written; 1 when the content cannot be played, there is no level N or the file cannot be written.</returns>
    public static int Run(string resourcesRoot, int level, string path, TextWriter output)
    {
        if (ToolContent.Load(resourcesRoot, output, "no map") is not { } content) return 1;
        if (level > content.Levels.Count)
        {
            output.WriteLine($"There is no level {level}: the content has {content.Levels.Count}.");
            return 1;
        }
        return ToolPicture.Save(path, $"map of level {level}", font => LevelMap.Draw(content.Levels[level - 1], level, content, font, path), output) ? 0 : 1;
    }
}

using Pelloran.Content.Scene;

namespace Pelloran.Desktop.Tools;

/// <summary>--map N PATH.png: level N from above, drawn in memory, so it needs no window.</summary>
public static class MapCommand
{
    /// <returns>0 when the map was written; 1 when the content cannot be played, there is no level N or the file cannot be written.</returns>
    public static int Run(string resourcesRoot, int level, string path, TextWriter output)
    {
        GameContentSet content;
        try
        {
            content = ContentLoader.LoadPlayable(new Engine.Resources(resourcesRoot));
        }
        catch (ContentException e)
        {
            foreach (var problem in e.Problems) output.WriteLine(problem);
            output.WriteLine("The content has problems, so there is no map; --check lists them too.");
            return 1;
        }
        if (level > content.Levels.Count)
        {
            output.WriteLine($"There is no level {level}: the content has {content.Levels.Count}.");
            return 1;
        }
        return ToolPicture.Save(path, $"map of level {level}", font => LevelMap.Draw(content.Levels[level - 1], level, content, font, path), output) ? 0 : 1;
    }
}

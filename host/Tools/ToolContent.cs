using Pelloran.Content.Scene;

namespace Pelloran.Host.Tools;

/// <summary>The content a designer's tool works from: all of it, or every problem printed and nothing.</summary>
public static class ToolContent
{
    /// <param name="without">What the tool cannot give without playable content, e.g. "no map".</param>
    public static GameContentSet? Load(string resourcesRoot, TextWriter output, string without)
    {
        try
        {
            return ContentLoader.LoadPlayable(new Engine.Services.Resources(resourcesRoot));
        }
        catch (ContentException e)
        {
            foreach (var problem in e.Problems) output.WriteLine(problem);
            output.WriteLine($"The content has problems, so there is {without}; --check lists them too.");
            return null;
        }
    }
}

using Engine.Services;
using Pelloran.Content.Levels;

namespace Pelloran.Host;

/// <summary>--check: every problem of the content on its own line, naming file and field; non-zero when there is one.</summary>
public static class ContentCommand
{
    public static int Run(Resources resources, Func<Resources, IReadOnlyList<ContentProblem>> check, TextWriter output)
    {
        IReadOnlyList<ContentProblem> problems;
        try
        {
            problems = check(resources);
        }
        catch (AssetException e)
        {
            problems = [new ContentProblem(e.File, e.Field, e.Problem)];
        }
        catch (Exception e)
        {
            // --check exists to report, so a check that stops half-way is reported too, never a crash.
            problems = [new ContentProblem(resources.Root ?? "(no resources)", "(check)", $"stopped: {e.Message}")];
        }
        foreach (ContentProblem problem in problems) output.WriteLine(problem);
        string found = problems.Count == 0 ? "no problems" : $"{problems.Count} problem(s)";
        // Which folder was read, so a designer sees the check looked where the level was written.
        output.WriteLine($"Content check: {found} in {Levels(resources)} read from {resources.Root ?? "(no folder)"}.");
        return problems.Count == 0 ? 0 : 1;
    }

    private static string Levels(Resources resources)
    {
        int count = LevelLoader.CountIn(resources);
        return count == 1 ? "1 level" : $"{count} levels";
    }
}

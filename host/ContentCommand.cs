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
        output.WriteLine(problems.Count == 0 ? "Content check: no problems." : $"Content check: {problems.Count} problem(s).");
        return problems.Count == 0 ? 0 : 1;
    }
}

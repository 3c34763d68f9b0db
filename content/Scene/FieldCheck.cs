using Engine.Services;

namespace Pelloran.Content.Scene;

/// <summary>The checks of one content file that span several fields; each failure becomes a problem naming the file and the field.</summary>
public sealed class FieldCheck(string file, List<ContentProblem> problems)
{
    public void Report(string field, string problem) => problems.Add(new ContentProblem(file, field, problem));
}

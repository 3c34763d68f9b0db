using System.Text.RegularExpressions;
using Engine.Services;

namespace Pelloran.Host.Editor;

/// <summary>A problem the content check finds in the level being edited, and the thing it is about (none: the level as a whole).</summary>
public sealed partial record EditorProblem(EditorObject? On, ContentProblem Problem)
{
    /// <summary>Every thing the problem concerns: the one it is on, and those it names beside it ("too close to gates[3]").</summary>
    public IEnumerable<EditorObject> Concerns =>
        (On is { } on ? [on] : Array.Empty<EditorObject>())
            .Concat(Named().Matches(Problem.Problem).Select(m => EditorObject.Parse(m.Value)).OfType<EditorObject>())
            .Distinct();

    [GeneratedRegex(@"(gates|hoops|pickups|forks)\[\d{1,6}\]")]
    private static partial Regex Named();

    /// <summary>The problem without its file, as the editor shows it beside the thing.</summary>
    public string Text => Problem.Line is int line ? $"{Problem.Field} {Problem.Problem} (line {line})" : $"{Problem.Field} {Problem.Problem}";
}

using Engine.Services;

namespace Pelloran.Host.Editor;

/// <summary>A problem the content check finds in the level being edited, and the thing it is about (none: the level as a whole).</summary>
public sealed record EditorProblem(EditorObject? On, ContentProblem Problem)
{
    /// <summary>The problem without its file, as the editor shows it beside the thing.</summary>
    public string Text => Problem.Line is int line ? $"{Problem.Field} {Problem.Problem} (line {line})" : $"{Problem.Field} {Problem.Problem}";
}

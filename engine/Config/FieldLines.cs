using Engine.Services;

namespace Engine.Config;

/// <summary>
/// Where each field of a file that was read stands: its path ("gates[1].x") and line, counted from 1. A check
/// that runs on the record after reading gives its problems their lines through <see cref="Place"/>.
/// </summary>
public sealed class FieldLines
{
    private readonly Dictionary<string, int> _lines = new(StringComparer.Ordinal);

    internal void Add(string field, int line) => _lines.TryAdd(field, line);

    /// <summary>Room for the fields of a file of <paramref name="values"/> values, at most one each, so the table is made once.</summary>
    internal void Reserve(int values) => _lines.EnsureCapacity(_lines.Count + values);

    /// <summary>The line of a field, or else of the nearest field that holds it; null when nothing holds it.</summary>
    public int? Of(string field)
    {
        for (string? path = field; !string.IsNullOrEmpty(path); path = Parent(path))
            if (_lines.TryGetValue(path, out int line)) return line;
        return null;
    }

    /// <summary>The problem with its field's line, unless it has one already.</summary>
    public ContentProblem Place(ContentProblem problem) =>
        problem.Line is null && Of(problem.Field) is int line ? problem with { Line = line } : problem;

    private static string? Parent(string path)
    {
        int cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
        return cut > 0 ? path[..cut] : null;
    }
}

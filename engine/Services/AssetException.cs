namespace Engine;

/// <summary>A content file that cannot be used, named with the field at fault.</summary>
public sealed class AssetException(string file, string field, string problem)
    : Exception($"{file}: {field} {problem}")
{
    public string File { get; } = file;
    public string Field { get; } = field;
    public string Problem { get; } = problem;
}

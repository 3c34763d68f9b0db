using Engine;

namespace Pelloran.Content.Levels;

/// <summary>One thing wrong with a content file, named by the file and the field at fault.</summary>
public sealed record ContentProblem(string File, string Field, string Problem)
{
    public override string ToString() => $"{File}: {Field} {Problem}";

    public AssetException ToException() => new(File, Field, Problem);
}

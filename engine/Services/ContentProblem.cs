using System.Globalization;

namespace Engine;

/// <summary>One thing wrong with a content file: the file, the field at fault and, when known, the line (counted from 1).</summary>
public sealed record ContentProblem(string File, string Field, string Problem, int? Line = null)
{
    public override string ToString() =>
        Line is int line ? string.Create(CultureInfo.InvariantCulture, $"{File}: {Field} {Problem} (line {line})") : $"{File}: {Field} {Problem}";

    public AssetException ToException() => new([this]);
}

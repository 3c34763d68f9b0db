using System.Numerics;
using Pelloran.Content.Levels;

namespace Pelloran.Content.Scene;

/// <summary>Range checks for one content file: each failure becomes a problem naming the file and the field.</summary>
public sealed class FieldCheck(string file, List<ContentProblem> problems)
{
    public string File => file;

    /// <summary>The same checks, for a file that this one refers to.</summary>
    public FieldCheck For(string otherFile) => new(otherFile, problems);

    public void Report(string field, string problem) => problems.Add(new ContentProblem(file, field, problem));

    public void Positive(string field, float value)
    {
        if (!(value > 0f) || !float.IsFinite(value)) Report(field, $"must be above 0, not {value}");
    }

    /// <summary>Every axis above 0, each failing one named as "field.x", "field.y" or "field.z".</summary>
    public void Positive(string field, Vector3 value)
    {
        Positive($"{field}.x", value.X);
        Positive($"{field}.y", value.Y);
        Positive($"{field}.z", value.Z);
    }

    public void NotNegative(string field, float value)
    {
        if (!(value >= 0f) || !float.IsFinite(value)) Report(field, $"must be 0 or more, not {value}");
    }

    public void AtLeast(string field, int value, int minimum)
    {
        if (value < minimum) Report(field, $"must be at least {minimum}, not {value}");
    }

    public void AtLeast(string field, float value, float minimum)
    {
        if (!(value >= minimum) || !float.IsFinite(value)) Report(field, $"must be at least {minimum}, not {value}");
    }

    public void NotEmpty(string field, string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) Report(field, "must not be empty");
    }
}

namespace Engine.Services;

/// <summary>Content that cannot be used: every problem found, each naming its file and field. The first is also told on its own.</summary>
public sealed class AssetException : Exception
{
    public AssetException(string file, string field, string problem) : this([new ContentProblem(file, field, problem)]) { }

    public AssetException(IReadOnlyList<ContentProblem> problems) : base(string.Join(Environment.NewLine, problems))
    {
        if (problems.Count == 0) throw new ArgumentException("An asset error needs at least one problem.", nameof(problems));
        Problems = problems;
    }

    public IReadOnlyList<ContentProblem> Problems { get; }

    public string File => Problems[0].File;
    public string Field => Problems[0].Field;
    public string Problem => Problems[0].Problem;
    public int? Line => Problems[0].Line;
}

namespace Pelloran.Host.Play;

/// <summary>
/// The tally of a run of levels played in a row. With a target of K levels the run is over after
/// the K-th result, and it succeeds only when K levels were played and every one was completed;
/// without a target it never ends by itself and always succeeds.
/// </summary>
public sealed class LevelSeries(int? target)
{
    public int? Target { get; } = target;
    public int Played { get; private set; }
    public int Completed { get; private set; }

    public bool IsFinished => Target is int k && Played >= k;

    public int ExitCode => Target is int k && (Played < k || Completed < Played) ? 1 : 0;

    /// <summary>One level's ending: completed, or failed.</summary>
    public void Record(bool completed)
    {
        Played++;
        if (completed) Completed++;
    }

    public string Summary() => Target is int k
        ? $"Levels: {Played} of {k} played, {Completed} completed."
        : $"Levels: {Played} played, {Completed} completed.";
}

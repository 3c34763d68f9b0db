namespace Content.Fuzz;

/// <summary>What became of one mutant. Only the first two are allowed.</summary>
internal enum Verdict
{
    /// <summary>The check refused it, naming what is wrong, and so did the game when started; of a recording, the game refused it naming its line.</summary>
    Rejected,

    /// <summary>The check passed it and the game played it without an error; of a recording, it was replayed to its end.</summary>
    Played,

    /// <summary>The check or the game ended with an exception, a stack trace or an odd exit code.</summary>
    Crashed,

    /// <summary>The check or the game did not end within its time.</summary>
    Hung,

    /// <summary>
    /// The check and the game disagree: one accepts what the other refuses. Of a recording: the game's word on it and
    /// what it did disagree (refused without naming the line in one short line, or not replayed to the end it gives).
    /// </summary>
    Disagreed,
}

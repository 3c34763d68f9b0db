namespace Content.Fuzz;

/// <summary>
/// One mutated copy of the content: the shipped resources with <see cref="Changes"/> made. <see cref="Level"/>
/// is the level to play it on (the mutated level's own number, when a level file was changed).
/// </summary>
internal sealed record Mutant(int Index, string Kind, string Description, IReadOnlyList<FileChange> Changes, int Level);

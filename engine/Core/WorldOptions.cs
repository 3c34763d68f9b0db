namespace Engine.Core;

public sealed class WorldOptions
{
    /// <summary>Folder of the assets that ship with the game; null for none.</summary>
    public string? ResourcesRoot { get; init; }

    /// <summary>The preferences file; null keeps preferences in memory (tests).</summary>
    public string? PrefsFile { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>How many physics steps each tick is cut into, 1 to <see cref="World.MaxPhysicsSubsteps"/>: more for fast, small bodies.</summary>
    public int PhysicsSubsteps { get; init; } = 1;

    /// <summary>Write log lines to the console as well.</summary>
    public bool LogToConsole { get; init; }
}

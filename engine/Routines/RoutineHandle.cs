namespace Engine.Routines;

/// <summary>
/// Names one started routine. The generation makes a stale handle harmless: once the routine
/// has ended, its slot may be reused, and the old handle no longer matches it.
/// </summary>
public readonly record struct RoutineHandle(int Slot, int Generation)
{
    public static readonly RoutineHandle None = default;

    public bool IsNone => Generation == 0;
}

namespace Pelloran.Managers;

/// <summary>Levels, environments and sky colours repeat in turn after the last authored one.</summary>
public static class LevelTurns
{
    /// <summary>The element that level <paramref name="level"/> (from 1) takes from <paramref name="count"/> authored ones.</summary>
    public static int IndexOf(int level, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        return (level - 1) % count;
    }
}

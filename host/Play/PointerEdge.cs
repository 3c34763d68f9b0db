namespace Pelloran.Host.Play;

/// <summary>What the primary pointer's button did in one tick, besides staying as it was.</summary>
public enum PointerEdge
{
    None,
    Down,
    Up,

    /// <summary>The system took the pointer away: a release the game sees as a canceled touch.</summary>
    Cancel,
}

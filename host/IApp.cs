using Engine.Core;
using Pelloran.Host.Play;

namespace Pelloran.Host;

/// <summary>
/// What a host runs, in a window or headless: the game, a playground, a replay, the bench. The host
/// ticks the world in steps of <see cref="World.TickSeconds"/> through <see cref="Tick"/>, one after
/// another headless, as many as real time asks for in a window, until <see cref="IsOver"/>; then
/// <see cref="Finish"/> says how the run went.
/// </summary>
public interface IApp
{
    World World { get; }

    /// <summary>What the keys do; none where the app takes no keys, as a replay does.</summary>
    IGameShortcuts? Shortcuts { get; }

    /// <summary>Whether the player's pointer plays; not while a script or a recording does.</summary>
    bool TakesPointer { get; }

    /// <summary>The app wants no more ticks; checked before each one.</summary>
    bool IsOver { get; }

    /// <summary>One tick; <paramref name="feed"/> first hands the world the host's input for it (a window's screen).</summary>
    void Tick(Action<World>? feed);

    /// <summary>Once, after the last tick: tells how the run went and returns the exit status.</summary>
    int Finish();
}

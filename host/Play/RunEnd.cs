using Engine.Core;
using Pelloran.Content.Play;

namespace Pelloran.Host.Play;

/// <summary>Where a run stood when it stopped: its ticks, the level then played and how it stood, and the world's state hash.</summary>
public sealed record RunEnd(long Ticks, int Level, string Outcome, string StateHash)
{
    /// <summary>Read on the thread that ran the world, before another world is built: the game's singletons are the newest world's.</summary>
    public static RunEnd Of(World world, long ticks)
    {
        var level = PlayedLevel.In(world);
        return new RunEnd(ticks, level?.Number ?? 0, OutcomeName(level), WorldStateHash.Of(world));
    }

    public static string OutcomeName(PlayedLevel? level) => (level?.Outcome.ToString() ?? "Playing").ToLowerInvariant();

    public string Describe() => Level == 0 ? $"no level begun, state {StateHash}" : $"level {Level} {Outcome}, state {StateHash}";
}

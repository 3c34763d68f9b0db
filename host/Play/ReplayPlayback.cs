using Engine.Core;

namespace Pelloran.Host.Play;

/// <summary>
/// Plays a recording's input into the world, tick by tick, and compares the state at the end of
/// each recorded level with the one recorded, to tell where a changed game first plays otherwise.
/// </summary>
public sealed class ReplayPlayback(Recording recording)
{
    private int _nextInput;
    private int _nextLevelEnd;
    private int _nextPauseToggle;

    public Recording Recording { get; } = recording;

    /// <summary>The first tick at which a level ended in the recording and the world's state was not the recorded one; none while they agree.</summary>
    public long? DepartedAt { get; private set; }

    /// <summary>Whether the recording opened or closed the pause menu at the start of <paramref name="tick"/>.</summary>
    public bool TogglesPauseAt(long tick)
    {
        var toggles = Recording.PauseToggles;
        bool toggled = false;
        while (_nextPauseToggle < toggles.Count && toggles[_nextPauseToggle] <= tick)
        {
            toggled ^= true;
            _nextPauseToggle++;
        }
        return toggled;
    }

    public void BeforeTick(World world, long tick)
    {
        var inputs = Recording.Inputs;
        while (_nextInput < inputs.Count && inputs[_nextInput].Key <= tick) inputs[_nextInput++].Value.FeedTo(world);
    }

    public void AfterTick(World world, long tick)
    {
        var ends = Recording.LevelEnds;
        while (_nextLevelEnd < ends.Count && ends[_nextLevelEnd].Key <= tick)
        {
            var (at, hash) = ends[_nextLevelEnd++];
            if (DepartedAt is null && WorldStateHash.Of(world) != hash) DepartedAt = at;
        }
    }
}

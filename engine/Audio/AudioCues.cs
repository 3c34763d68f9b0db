using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The sounds raised in a world and not yet played. The game decides what sounds when by raising
/// a cue by name, the way it sets an animator trigger; the host that has speakers drains the list
/// after each frame and plays what it holds. A host without them never drains, so the list keeps
/// only the latest <see cref="MaxWaiting"/>: nothing piles up over a long headless run.
/// </summary>
public sealed class AudioCues
{
    public const int MaxWaiting = 256;

    private readonly Queue<AudioCue> _waiting = new();
    private readonly TimeState _time;

    internal AudioCues(TimeState time) => _time = time;

    /// <summary>The cues raised since the last drain, oldest first.</summary>
    public IReadOnlyCollection<AudioCue> Waiting => _waiting;

    public void Raise(string name)
    {
        if (_waiting.Count == MaxWaiting) _waiting.Dequeue();
        _waiting.Enqueue(new AudioCue(name, _time.Clock, _time.RealClock));
    }

    /// <summary>Moves every waiting cue, oldest first, into <paramref name="into"/>.</summary>
    public void Drain(List<AudioCue> into)
    {
        into.AddRange(_waiting);
        _waiting.Clear();
    }
}

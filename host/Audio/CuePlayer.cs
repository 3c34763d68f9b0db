using Engine.Audio;

namespace Pelloran.Host.Audio;

/// <summary>
/// Which of the cues drained after a drawn frame are heard, on which voice and at which pitch. Each
/// cue is weighed at the world time it was raised at, not at the moment of the drain: a frame that
/// catches up on several ticks plays each tick's cues as one frame a tick would, instead of letting
/// only the first of each through. It needs nothing from the sound device.
/// </summary>
public sealed class CuePlayer
{
    private readonly IReadOnlyDictionary<string, VoiceLimiter> _limiters;

    /// <param name="limiters">One per cue the game raises; a cue without one is not played.</param>
    public CuePlayer(IReadOnlyDictionary<string, VoiceLimiter> limiters) => _limiters = limiters;

    /// <summary>Appends to <paramref name="starts"/> the sounds to start for <paramref name="cues"/>, oldest first.</summary>
    public void Play(IEnumerable<AudioCue> cues, List<CueStart> starts)
    {
        foreach (var cue in cues)
            if (_limiters.TryGetValue(cue.Name, out var limiter) && limiter.TryStart(cue.RealTime, out int voice, out float pitch))
                starts.Add(new CueStart(cue.Name, voice, pitch));
    }
}

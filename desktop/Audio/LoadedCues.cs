using Pelloran.Host.Audio;

namespace Pelloran.Desktop.Audio;

/// <summary>Every cue's sound loaded on the open audio device, with its length and its voice limiter.</summary>
public sealed record LoadedCues(Dictionary<string, CueVoices> Voices, Dictionary<string, double> Seconds, Dictionary<string, VoiceLimiter> Limiters);

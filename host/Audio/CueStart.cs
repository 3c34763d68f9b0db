namespace Pelloran.Host.Audio;

/// <summary>A cue's sound to start now: on which of its voices and at which pitch.</summary>
public readonly record struct CueStart(string Name, int Voice, float Pitch);

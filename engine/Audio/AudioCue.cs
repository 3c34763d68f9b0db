namespace Engine.Audio;

/// <summary>
/// A sound the game asked for: its name, and the world's scaled and real clocks when it was raised.
/// A player spaces sounds by <see cref="RealTime"/>: the ticks a late frame catches up on each keep
/// their own moment, so their cues are heard as they would be one frame a tick.
/// </summary>
public readonly record struct AudioCue(string Name, double Time, double RealTime);

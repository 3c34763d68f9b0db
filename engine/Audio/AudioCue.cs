namespace Engine.Audio;

/// <summary>A sound the game asked for: its name, and the scaled clock of the world when it was raised.</summary>
public readonly record struct AudioCue(string Name, double Time);

using Kolvari.Manager;

namespace Pelloran.Content.Autoplay;

/// <summary>One level the autopilot saw end: its number, how it ended and the frames it took from the scene's start.</summary>
public sealed record LevelResult(int Level, LevelOutcome Outcome, int Frames);

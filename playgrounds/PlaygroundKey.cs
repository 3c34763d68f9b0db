using Engine.Core;

namespace Pelloran.Playgrounds;

/// <summary>A key a playground answers to besides R and Esc: its name on the keyboard ("1", "Tab"), what it does, and the doing.</summary>
public sealed record PlaygroundKey(string Name, string Meaning, Action<World> Press);

using Engine.Mathx;

namespace Pelloran.Content.Menu;

/// <summary>The level screen's colours, taken from the panels' own.</summary>
public sealed record MenuLook(Color Text, Color Next, Color Played, Color Locked, Color Focus, Color Star, Color EmptyStar);

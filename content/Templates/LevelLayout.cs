using Engine.Core;
using Pelloran.Content.Levels;

namespace Pelloran.Content.Templates;

/// <summary>On a level's root: the layout it was built from, for whatever reads the level ahead (the autopilot, the progress bar).</summary>
public sealed class LevelLayout : Component
{
    public LevelData? level;
}

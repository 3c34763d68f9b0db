using Pelloran.Content.Levels;

namespace Pelloran.Host.Editor.Commands;

/// <summary>
/// One change a designer makes to a level. Applying it gives a new level and leaves the old one as it was, which is
/// all undo needs; <see cref="Text"/> is its line in a recorded session (<see cref="EditCommandText"/> reads it back).
/// A change the level cannot take raises <see cref="EditRefusedException"/> saying why.
/// </summary>
public abstract record EditCommand
{
    public abstract LevelData Apply(LevelData level);

    public abstract string Text { get; }

    public override string ToString() => Text;
}

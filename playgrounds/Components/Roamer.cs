using Kolvari.Gameplay.Controls;

namespace Pelloran.Playgrounds;

/// <summary>A character that roams where a finger points: it turns to the drag and runs until the finger lifts.</summary>
public sealed class Roamer : FreeroamMovement
{
    /// <summary>Running along a drag; false before the first and after each lift.</summary>
    public bool IsRoaming { get; private set; }

    protected override void OnFirstMove() { }

    protected override void OnMove() => IsRoaming = true;

    protected override void OnStop() => IsRoaming = false;
}

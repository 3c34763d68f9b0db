namespace Pelloran.Host.Editor;

/// <summary>What the editor can pick on a level: the things in its lists, and the single dummy, finish line and track end.</summary>
public enum EditorObjectKind
{
    Gate,
    Hoop,
    Pickup,
    Fork,
    Dummy,
    Finish,
    TrackEnd,
}

namespace Engine.Animation;

/// <summary>The procedural animations a clip can play. All but <see cref="ShrinkAway"/> end where they started.</summary>
public enum ClipKind
{
    /// <summary>Scale swells by <c>Amount</c> (0.3: 30 %) and settles back, once.</summary>
    ScalePunch,

    /// <summary>Local position rises <c>Amount</c> units and lands again, <c>Repeats</c> times.</summary>
    Hop,

    /// <summary>Scale shrinks to zero, slowly at first, and stays there.</summary>
    ShrinkAway,

    /// <summary>Scale beats <c>Repeats</c> times, each up by <c>Amount</c> and back.</summary>
    Pulse,

    /// <summary>Tilts about the local forward axis by up to <c>Amount</c> degrees, side to side <c>Repeats</c> times, dying away.</summary>
    Wobble,
}

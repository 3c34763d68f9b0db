using Engine.Config;
using Engine.Mathx;

namespace Pelloran.Content.Templates;

/// <summary>The track's look (Templates/Track.json): stripes of two colours with low kerbs along the edges.</summary>
public sealed class TrackLook
{
    [Above(0), AtMost(10)] public float thickness;

    /// <summary>Length of one stripe; a long piece of track draws longer ones rather than more (<see cref="TrackBuilder.MostStripes"/>).</summary>
    [AtLeast(0.5), AtMost(1000)] public float stripeLength;
    public Color color;
    public Color alternateColor;
    [Above(0), AtMost(5)] public float kerbWidth;
    [AtLeast(0), AtMost(5)] public float kerbHeight;
    public Color kerbColor;

    /// <summary>
    /// Track built on past the end of the level's own, as wide as it is at the dummy, so what is left of
    /// the crowd runs on into the distance behind the completed panel instead of piling up at an edge.
    /// </summary>
    [AtLeast(0), AtMost(1000)] public float runout;

    /// <summary>The walls between a fork's lanes: how high they stand and their colour.</summary>
    [Above(0), AtMost(10)] public float wallHeight;
    public Color wallColor;

    /// <summary>
    /// The sign over each lane at a fork's split, telling what the lane holds up to <see cref="signReach"/> past the
    /// split (about as far as the camera sees): its letters' height, how high it stands and its colour.
    /// </summary>
    [Above(0), AtMost(10)] public float signHeight;
    [AtLeast(0), AtMost(20)] public float signLift;
    [Above(0), AtMost(1000)] public float signReach;
    public Color signColor;

    /// <summary>The colour the level map marks each position tagged "Pickup" with.</summary>
    public Color markerColor;

    /// <summary>
    /// The width and depth of the zone at each position tagged "Pickup". The zone is not drawn: it does
    /// nothing a player would notice, and a mark on the track would look as if it did.
    /// </summary>
    [Above(0), AtMost(10)] public float markerSize;
}

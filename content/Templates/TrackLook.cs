using Engine;
using Engine.Config;

namespace Pelloran.Content.Templates;

/// <summary>The track's look (Templates/Track.json): stripes of two colours with low kerbs along the edges.</summary>
public sealed class TrackLook
{
    [Above(0)] public float thickness;
    [Above(0)] public float stripeLength;
    public Color color;
    public Color alternateColor;
    [Above(0)] public float kerbWidth;
    [AtLeast(0)] public float kerbHeight;
    public Color kerbColor;

    /// <summary>
    /// The width and depth of the zone at each position tagged "Pickup". The zone is not drawn: it does
    /// nothing a player would notice, and a mark on the track would look as if it did.
    /// </summary>
    [Above(0)] public float markerSize;
}

using Engine;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Templates;

/// <summary>The track's look (Templates/Track.json): stripes of two colours with low kerbs along the edges.</summary>
public sealed class TrackLook : ICheckedContent
{
    public float thickness;
    public float stripeLength;
    public Color color;
    public Color alternateColor;
    public float kerbWidth;
    public float kerbHeight;
    public Color kerbColor;

    /// <summary>The look of the positions tagged "Pickup".</summary>
    public Color markerColor;
    public float markerSize;

    public void Check(FieldCheck check)
    {
        check.Positive(nameof(thickness), thickness);
        check.Positive(nameof(stripeLength), stripeLength);
        check.Positive(nameof(kerbWidth), kerbWidth);
        check.NotNegative(nameof(kerbHeight), kerbHeight);
        check.Positive(nameof(markerSize), markerSize);
    }
}

using System.Numerics;
using Engine.Config;
using Engine.Mathx;
using Pelloran.Content.Feel;

namespace Pelloran.Content.Templates;

/// <summary>The dummy's look (Templates/Dummy.json): the pieces it bursts into, the zone that takes the main balls and its number.</summary>
public sealed class DummyLook
{
    public Color color;

    /// <summary>The zone that takes main balls, in the dummy's own units.</summary>
    [Above(0), AtMost(10)] public Vector3 triggerSize;

    /// <summary>Each piece is an object of its own and falls on its own when the dummy bursts.</summary>
    [NotEmpty, MaxCount(64)] public List<PieceLook> pieces = new();

    /// <summary>The remaining number above the head, in the dummy's own units, so it shrinks with the dummy.</summary>
    [Above(0), AtMost(10)] public float labelHeight;

    [AtLeast(-10), AtMost(10)] public float labelLift;
    public Color labelColor;

    /// <summary>The puff of smoke where the dummy stood as it bursts.</summary>
    public BurstLook burstSmoke = new();

    public Color smokeColor;

    /// <summary>The sparks it bursts into, in its colour and these.</summary>
    public BurstLook burstSparks = new();

    [NotEmpty, MaxCount(32)] public List<Color> sparkColors = new();
}

using System.Numerics;
using Engine;
using Engine.Config;

namespace Pelloran.Content.Templates;

/// <summary>The dummy's look (Templates/Dummy.json): the pieces it bursts into and the zone that takes the main balls.</summary>
public sealed class DummyLook
{
    public Color color;

    /// <summary>The zone that takes main balls, in the dummy's own units.</summary>
    [Above(0), AtMost(10)] public Vector3 triggerSize;

    /// <summary>Each piece is an object of its own and falls on its own when the dummy bursts.</summary>
    [NotEmpty, MaxCount(64)] public List<PieceLook> pieces = new();
}

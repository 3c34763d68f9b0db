using System.Numerics;
using Engine;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Templates;

/// <summary>The dummy's look (Templates/Dummy.json): the pieces it bursts into and the zone that takes the main balls.</summary>
public sealed class DummyLook : ICheckedContent
{
    public Color color;

    /// <summary>The zone that takes main balls, in the dummy's own units.</summary>
    public Vector3 triggerSize;

    public List<PieceLook> pieces = new();

    public void Check(FieldCheck check)
    {
        check.Positive(nameof(triggerSize), triggerSize);
        if (pieces.Count == 0) check.Report(nameof(pieces), "must hold at least one piece");
        for (int i = 0; i < pieces.Count; i++)
        {
            check.NotEmpty($"pieces[{i}].name", pieces[i].name);
            check.Positive($"pieces[{i}].size", pieces[i].size);
        }
    }
}

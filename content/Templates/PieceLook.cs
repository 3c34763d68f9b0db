using System.Numerics;
using Engine.Config;

namespace Pelloran.Content.Templates;

/// <summary>One breakable piece of the dummy, in the dummy's own units (its scale runs from 1.5 to 2.5).</summary>
public sealed class PieceLook
{
    [NotEmpty] public string name = "";
    public PieceShape shape;
    public Vector3 position;
    [Above(0)] public Vector3 size;
}

using System.Numerics;
using Engine.Config;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Templates;

/// <summary>One breakable piece of the dummy, in the dummy's own units (its scale runs from 1.5 to 2.5).</summary>
public sealed class PieceLook
{
    [NotEmpty, MaxCount(ContentText.Longest)] public string name = "";
    public PieceShape shape;
    [AtLeast(-10), AtMost(10)] public Vector3 position;
    [Above(0), AtMost(10)] public Vector3 size;
}

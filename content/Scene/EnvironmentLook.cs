using System.Numerics;
using Engine.Config;
using Engine.Mathx;
using Pelloran.Content.Templates;

namespace Pelloran.Content.Scene;

/// <summary>
/// One environment: the ground beside the track and rows of props along it, each prop with an optional
/// second piece on top (a tree's crown, a cap of snow). Every fourth prop takes the accent colour, on its
/// top when it has one.
/// </summary>
public sealed class EnvironmentLook
{
    [NotEmpty, MaxCount(ContentText.Longest)] public string name = "";
    public Color groundColor;
    public PieceShape propShape;
    public Color propColor;
    public Color accentColor;
    [Above(0), AtMost(50)] public Vector3 propSize;

    /// <summary>Distance along the track between two props on one side: at 2, an environment has about a thousand props.</summary>
    [AtLeast(2), AtMost(500)] public float propSpacing;

    [OptionalField] public PieceShape topShape;
    [OptionalField] public Color topColor;

    /// <summary>The size of the piece on top of every prop; none when its height is zero.</summary>
    [OptionalField, AtLeast(0), AtMost(50)] public Vector3 topSize;

    public bool HasTop => topSize.Y > 0f;
}

using System.Numerics;
using Engine;
using Engine.Config;
using Pelloran.Content.Templates;

namespace Pelloran.Content.Scene;

/// <summary>One environment: the ground beside the track and rows of props along it.</summary>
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
}

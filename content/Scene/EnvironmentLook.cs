using System.Numerics;
using Engine;
using Engine.Config;
using Pelloran.Content.Templates;

namespace Pelloran.Content.Scene;

/// <summary>One environment: the ground beside the track and rows of props along it.</summary>
public sealed class EnvironmentLook
{
    [NotEmpty] public string name = "";
    public Color groundColor;
    public PieceShape propShape;
    public Color propColor;
    public Color accentColor;
    [Above(0)] public Vector3 propSize;

    /// <summary>Distance along the track between two props on one side.</summary>
    [Above(0)] public float propSpacing;
}

using System.Numerics;
using Engine.Config;
using Engine.Services;
using Kolvari.Helpers;

namespace Kolvari.Data;

/// <summary>
/// A stroke with the options its mesh is built with. Authored in advance in its own folder, or
/// made at run time by <see cref="Create"/> for a freshly drawn stroke (then never saved).
/// Points from the draw canvas are screen pixels with z = −1.
/// </summary>
[AssetFolder(FolderName)]
public sealed class DrawMeshTemplateData : NamedAsset
{
    public const string FolderName = "Draw Templates";

    public PointsToMeshOptions options = new();

    public Vector3[] points = Array.Empty<Vector3>();

    /// <summary>An in-memory asset that holds <paramref name="points"/> itself, not a copy.</summary>
    public static DrawMeshTemplateData Create(Vector3[] points, PointsToMeshOptions options) =>
        new() { points = points, options = options };

    /// <summary>The template stored as "Draw Templates/<paramref name="fileName"/>", or none when there is no such asset.</summary>
    public static DrawMeshTemplateData? FromName(Resources resources, string fileName)
    {
        FrameworkStoredTypes.Declare();
        return AssetLibrary.Of(resources).LoadNamed<DrawMeshTemplateData>(fileName);
    }
}

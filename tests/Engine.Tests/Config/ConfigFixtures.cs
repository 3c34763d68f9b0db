/*
 * Supplies the types that the content tests read from JSON: a named asset, a struct, a global
 * config holding both, and a positional record whose attributes carry its ranges and defaults.
 * TuningConfig counts its loads in a callback, in a field kept out of storage.
 */
using System.Numerics;
using Engine.Config;
using Engine.Mathx;

namespace Engine.Tests.Config;

[AssetFolder("Camera States")]
public sealed class ViewState : NamedAsset
{
    public bool enableFollowing;
    public float smoothTime;
    public Vector3 cameraPosition;

    [OptionalField]
    public float minZoomValue = 10f;
}

public struct CrowdSettings
{
    public int startBallCount;
    public float speed;
}

public sealed class TuningConfig : GlobalConfig<TuningConfig>, IAssetCallbacks
{
    /// <summary>
    /// Declares both types the config holds, because the reader throws an InvalidOperationException
    /// on a held type that nobody declared.
    /// </summary>
    static TuningConfig()
    {
        StoredTypes.Declare<ViewState>();
        StoredTypes.Declare<CrowdSettings>();
    }

    public Dictionary<string, ViewState> cameraStates = new();
    public CrowdSettings playerSettings;
    public Color goodColor;
    public List<Vector3> path = new();
    public string title = "";

    [NotStored]
    public int loads;

    public void OnBeforeSave() { }

    public void OnAfterLoad() => loads++;
}

/// <summary>Stored the way level files are: a positional record, camelCase in the file, its rules beside its fields.</summary>
public sealed record Hurdle(
    [AtLeast(1), AtMost(9)] int Height,
    [Above(0)] Vector3 Size,
    [OptionalField(2.5)] float Spacing,
    [OptionalField] string? Label,
    [NotEmpty, MaxCount(3)] IReadOnlyList<int> Marks);

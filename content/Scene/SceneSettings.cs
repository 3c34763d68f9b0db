using Engine.Config;
using Kolvari.Data;
using Pelloran.Content.Play;

namespace Pelloran.Content.Scene;

/// <summary>The game scene's own tunables (Scene/Game.json): pool, crowd, steering, camera, skies, environments and panels.</summary>
public sealed class SceneSettings
{
    public const string Path = "Scene/Game";

    /// <summary>
    /// Copies of the ball in the "Basketball" pool; must cover the most balls any level can spawn. Every copy is
    /// built with the scene, so the pool is held to about four crowds of the size the bench draws (490).
    /// </summary>
    [AtLeast(1), AtMost(2000)] public int poolSize;

    /// <summary>The most balls a row holds: 16 at the shipped spacing span the shipped track's width.</summary>
    [AtLeast(1), AtMost(16)] public int pyramidWidth;

    /// <summary>Path points between neighbouring rows; a point is recorded a frame, so 60 leaves a second between rows.</summary>
    [AtLeast(0), AtMost(60)] public int indexSpace;

    /// <summary>Spacing of the rows along the track; the 100 rows of a full crowd stay within a level's length.</summary>
    [Above(0), AtMost(2)] public float rowDistance;

    /// <summary>Spacing of neighbouring balls in a row.</summary>
    [Above(0), AtMost(2)] public float ballSpacing;

    /// <summary>Lateral world units per 100 pixels of drag.</summary>
    [Above(0), AtMost(100)] public float moveSensivity;

    [AtLeast(1), AtMost(CameraStateData.WidestView)] public float cameraFieldOfView;
    public bool isDebug;
    [AtLeast(1), AtMost(Progress.HighestLevel)] public int debugLevel;

    /// <summary>The hint shows on level 1 only; otherwise at the start of every level.</summary>
    public bool hintOnlyFirstLevel;

    [NotEmpty, MaxCount(100)] public List<Engine.Mathx.Color> skyColors = new();

    /// <summary>Every environment is built with the scene, each with its ground and props, so they are few.</summary>
    [NotEmpty, MaxCount(32)] public List<EnvironmentLook> environments = new();
    public UiLook ui = new();
}

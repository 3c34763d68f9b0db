using Engine.Config;

namespace Pelloran.Content.Scene;

/// <summary>The game scene's own tunables (Scene/Game.json): pool, crowd, steering, camera, skies, environments and panels.</summary>
public sealed class SceneSettings
{
    public const string Path = "Scene/Game";

    /// <summary>Copies of the ball in the "Basketball" pool; must cover the most balls any level can spawn.</summary>
    [AtLeast(1)] public int poolSize;

    [AtLeast(1)] public int pyramidWidth;
    [AtLeast(0)] public int indexSpace;
    [Above(0)] public float rowDistance;
    [Above(0)] public float ballSpacing;

    /// <summary>Lateral world units per 100 pixels of drag.</summary>
    [Above(0)] public float moveSensivity;

    [AtLeast(1)] public float cameraFieldOfView;
    public bool isDebug;
    [AtLeast(1)] public int debugLevel;

    /// <summary>The hint shows on level 1 only; otherwise at the start of every level.</summary>
    public bool hintOnlyFirstLevel;

    [NotEmpty] public List<Engine.Color> skyColors = new();
    [NotEmpty] public List<EnvironmentLook> environments = new();
    public UiLook ui = new();
}

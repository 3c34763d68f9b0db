namespace Pelloran.Content.Scene;

/// <summary>The game scene's own tunables (Scene/Game.json): pool, crowd, steering, camera, skies, environments and panels.</summary>
public sealed class SceneSettings : ICheckedContent
{
    public const string Path = "Scene/Game";

    /// <summary>Copies of the ball in the "Basketball" pool; must cover the most balls any level can spawn.</summary>
    public int poolSize;

    public int pyramidWidth;
    public int indexSpace;
    public float rowDistance;
    public float ballSpacing;

    /// <summary>Lateral world units per 100 pixels of drag.</summary>
    public float moveSensivity;

    public float cameraFieldOfView;
    public bool isDebug;
    public int debugLevel;

    /// <summary>The hint shows on level 1 only; otherwise at the start of every level.</summary>
    public bool hintOnlyFirstLevel;

    public List<Engine.Color> skyColors = new();
    public List<EnvironmentLook> environments = new();
    public UiLook ui = new();

    public void Check(FieldCheck check)
    {
        check.AtLeast(nameof(poolSize), poolSize, 1);
        check.AtLeast(nameof(pyramidWidth), pyramidWidth, 1);
        check.AtLeast(nameof(indexSpace), indexSpace, 0);
        check.Positive(nameof(rowDistance), rowDistance);
        check.Positive(nameof(ballSpacing), ballSpacing);
        check.Positive(nameof(moveSensivity), moveSensivity);
        check.AtLeast(nameof(cameraFieldOfView), cameraFieldOfView, 1f);
        check.AtLeast(nameof(debugLevel), debugLevel, 1);
        if (skyColors.Count == 0) check.Report(nameof(skyColors), "must hold at least one colour");
        if (environments.Count == 0) check.Report(nameof(environments), "must hold at least one environment");
        for (int i = 0; i < environments.Count; i++)
        {
            check.NotEmpty($"environments[{i}].name", environments[i].name);
            check.Positive($"environments[{i}].propSpacing", environments[i].propSpacing);
            check.Positive($"environments[{i}].propSize.y", environments[i].propSize.Y);
            check.NotNegative($"environments[{i}].topSize.y", environments[i].topSize.Y);
        }
        check.Positive("ui.ballCountSize", ui.ballCountSize);
        check.NotNegative("ui.hintRadius", ui.hintRadius);
    }
}

using Engine.Core;
using Kolvari.Manager;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Play;
using Pelloran.Content.Templates;
using Pelloran.Data;
using Pelloran.Managers;

namespace Pelloran.Content.Results;

/// <summary>
/// Beside the game manager: counts the crowd as it crosses the finish line and, once the level is completed,
/// scores it against the best crowd the level allows (its crowd simulator knows) and keeps the best result of
/// each level's layout in the preferences (<see cref="BestResults"/>).
/// </summary>
public sealed class FinishScore : Component
{
    private FinishResult? _result;

    /// <summary>The crowd when the finish line was first reached; none before.</summary>
    public int? FinishCrowd { get; private set; }

    /// <summary>The completed level's result, scored and kept the first time it is asked for; none while the level is played or after a failure.</summary>
    public FinishResult? Result => _result ??= Score();

    protected override void OnStart()
    {
        var manager = GameManager.Instance;
        // Like the stored level, a debug run keeps nothing, and so changes nothing kept.
        if (manager.Exists() && !manager.isDebug && manager.levels.Length > 0) BestResults.Compact(World.Prefs, manager.levels.Length);
    }

    protected override void OnLateFrame()
    {
        var player = GameManager.Instance?.player;
        if (FinishCrowd is null && player.Exists() && player.IsReachFinish) FinishCrowd = player.BallCount;
        // Scored in the frame the level is completed, whether or not a panel asked first.
        _ = Result;
    }

    private FinishResult? Score()
    {
        var manager = GameManager.Instance;
        if (!manager.Exists() || manager.Outcome != LevelOutcome.Completed) return null;
        var player = manager.player;
        int balls = FinishCrowd ?? (player.Exists() ? player.BallCount : 0);
        int level = manager.CurrentLevel;
        int layout = BestResults.LayoutOf(level, manager.levels.Length);
        int? previous = BestResults.KeptBest(World.Prefs, layout);
        var result = new FinishResult(level, balls, Thresholds(manager, balls), previous);
        // Like the stored level, a debug run keeps nothing.
        if (!manager.isDebug && result.Best != previous) World.Prefs.SetInt(BestResults.Key(layout), result.Best);
        return result;
    }

    /// <summary>Measured against the best crowd any plan of the level brings to the finish; a level without its layout against the run itself.</summary>
    private static StarThresholds Thresholds(GameManager manager, int balls)
    {
        var level = manager.LevelObject.Exists() ? manager.LevelObject.GetComponent<LevelLayout>()?.level : null;
        var player = manager.player;
        if (level is null || !player.Exists()) return StarThresholds.Of(Math.Max(1, balls));
        int capacity = FormationCapacity.Of(Math.Max(1, player.Formation.PyramidWidth));
        return LevelStars.ThresholdsOf(level, capacity, GameData.Instance.playerSettings.startBallCount, fallbackBest: balls);
    }
}

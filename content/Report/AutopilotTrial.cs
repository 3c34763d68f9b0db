using Engine.Core;
using Kolvari.Manager;
using Pelloran.Content.Autoplay;
using Pelloran.Content.Scene;
using Pelloran.Managers;

namespace Pelloran.Content.Report;

/// <summary>
/// The autopilot playing one level of the real game, headless, from a fresh start: how the level ended, the crowd
/// it brought over the finish line (none when it never got there) and the seconds the play took.
/// </summary>
public sealed record AutopilotTrial(LevelOutcome Outcome, int? FinishCrowd, float Seconds)
{
    /// <summary>A level still playing after this long has hung; the trial stops and says so.</summary>
    public const float GiveUpSeconds = 600f;

    public bool Completed => Outcome == LevelOutcome.Completed;

    /// <summary>
    /// Plays level <paramref name="level"/> of the content at <paramref name="resourcesRoot"/> in a world of its own, with
    /// its preferences in memory and no analytics. The game lives in that world, singletons and configuration too, so
    /// trials may run side by side.
    /// </summary>
    public static AutopilotTrial Play(string resourcesRoot, int level)
    {
        var world = new World(new WorldOptions { ResourcesRoot = resourcesRoot });
        world.Prefs.SetInt(BaseGameManager.SavedLevelKey, level);
        GameContent.Register(world);
        world.LoadSceneNow(GameContent.SceneName);
        var pilot = new Autopilot(world);
        int? finishCrowd = null;
        int frames = (int)(GiveUpSeconds / World.TickSeconds);
        for (int frame = 0; frame < frames && pilot.Results.Count == 0; frame++)
        {
            pilot.BeforeFrame(World.TickSeconds);
            world.Tick(World.TickSeconds);
            // The crowd as the main ball crosses the line, as the simulator counts it.
            if (finishCrowd is null && GameManager.In(world)?.player is { IsReachFinish: true } player) finishCrowd = player.BallCount;
        }
        return pilot.Results.Count == 0
            ? new AutopilotTrial(LevelOutcome.Playing, finishCrowd, GiveUpSeconds)
            : new AutopilotTrial(pilot.Results[0].Outcome, finishCrowd, pilot.Results[0].Frames * World.TickSeconds);
    }
}

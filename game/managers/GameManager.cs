using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Navigation;
using Engine.Routines;
using Kolvari.Gameplay.Rig;
using Kolvari.Manager;
using Pelloran.Data;
using Pelloran.Definitions;
using Pelloran.Gameplay;
using Pelloran.Services;

namespace Pelloran.Managers;

/// <summary>
/// Builds each level from the authored arrays, which repeat in turn after their last element,
/// reports the level to analytics, and is how level objects reach the crowd and the hoops.
/// </summary>
public sealed class GameManager : BaseGameManager
{
    /// <summary>The surface whose navigation mesh is rebuilt once the level copy exists.</summary>
    public NavMeshSurface? navigation;

    public Player? player;

    /// <summary>Camera background colours, one per level in turn.</summary>
    public Color[] skyColors = [];

    /// <summary>Environment objects already in the scene, authored inactive; one per level in turn.</summary>
    public SceneObject[] environments = [];

    /// <summary>Level layouts, one per level in turn.</summary>
    public Template[] levels = [];

    /// <summary>World positions of the level's pickups, collected at level start.</summary>
    public List<Vector3> jumpPositions = new();

    /// <summary>The walls of the level's forks, found on the level's copy at level start; none for a level without forks.</summary>
    public LaneWalls? laneWalls;

    /// <summary>The level's hoops, collected at level start; a destroyed hoop takes itself out.</summary>
    public List<Hoop> hoops = new();

    /// <summary>Where the progression events go, handed over by the program; none switches analytics off.</summary>
    public IAnalyticsSink? analyticsSink;

    /// <summary>The attribution app token, a secret never to be logged: this build's own unless the program hands another.</summary>
    public string attributionToken = AttributionToken.BuiltIn;

    private RoutineHandle _slowMotion;

    public static new GameManager? Instance => BaseGameManager.Instance as GameManager;

    public static new GameManager? In(World world) => BaseGameManager.In(world) as GameManager;

    public AnalyticsService? Analytics { get; private set; }

    /// <summary>The copy of this level's layout; none before the level starts.</summary>
    public SceneObject? LevelObject { get; private set; }

    protected override void OnInitialize()
    {
        Analytics = new AnalyticsService(analyticsSink, World.Log);
        Analytics.Initialize();
    }

    protected override void OnLateInitialize()
    {
        InitAttribution(attributionToken);
        StartLevel(SavedLevel);
    }

    public void InitAttribution(string appToken)
    {
        var config = new AttributionConfig(appToken, AttributionEnvironment.Production, allowSuppressLogLevel: true)
        {
            LogLevel = AttributionLogLevel.Info,
            SendInBackground = true,
        };
        var host = World.CreateObject(nameof(AttributionService));
        host.AddComponent<AttributionService>().Start(config);
    }

    protected override void OnLevelStart()
    {
        base.OnLevelStart();
        int level = CurrentLevel;
        Analytics?.ProgressionEvent(ProgressionStatus.Start, ProgressionNames.ProgressionName(level));

        var rig = CameraScript.Instance;
        if (rig.Exists() && rig.Camera.Exists()) rig.Camera.BackgroundColor = Element(skyColors, nameof(skyColors), level);
        Element(environments, nameof(environments), level).SetActive(true);
        LevelObject = World.Instantiate(Element(levels, nameof(levels), level), Vector3.Zero, Quaternion.Identity);
        laneWalls = LevelObject.GetComponent<LaneWalls>();

        foreach (var pickup in World.FindObjectsWithTag(Tags.Pickup)) jumpPositions.Add(pickup.Transform.Position);
        foreach (var hoopObject in World.FindObjectsWithTag(Tags.Hoop)) hoops.Add(HoopOn(hoopObject));

        if (navigation.Exists()) navigation.BuildNavMesh();

        var gameData = GameData.Instance;
        if (player.Exists())
            for (int i = 0; i < gameData.playerSettings.startBallCount; i++) player.CreateBall();

        CameraStates.SwitchTo(GameData.FollowState);
    }

    public override void OnLevelCompleted()
    {
        // Completion can run twice in a level (the dummy's burst, then the emptied crowd); the fanfare plays once.
        if (Outcome != LevelOutcome.Completed) World.Audio.Raise(SoundCues.Fanfare);
        Analytics?.ProgressionEvent(ProgressionStatus.Complete, ProgressionNames.ProgressionName(CurrentLevel));
        base.OnLevelCompleted();
    }

    public override void OnLevelFailed()
    {
        if (Outcome != LevelOutcome.Failed) World.Audio.Raise(SoundCues.Failure);
        Analytics?.ProgressionEvent(ProgressionStatus.Fail, ProgressionNames.ProgressionName(CurrentLevel));
        base.OnLevelFailed();
    }

    /// <summary>Sets the time scale to <paramref name="value"/> (within [0, 1]) for <paramref name="duration"/> real seconds, replacing a running slow motion.</summary>
    public void SlowMotion(float value, float duration)
    {
        if (!_slowMotion.IsNone) StopRoutine(_slowMotion);
        _slowMotion = StartRoutine(SlowMotionRoutine(value, duration));
    }

    // A reload during slow motion ends its routine before it sets the time back; without this
    // the next level would run slowed for good.
    protected override void OnDisable()
    {
        if (!World.Routines.IsRunning(_slowMotion)) return;
        StopRoutine(_slowMotion);
        World.Time.TimeScale = 1f;
    }

    private IEnumerator SlowMotionRoutine(float value, float duration)
    {
        World.Time.TimeScale = Math.Clamp(value, 0f, 1f);
        yield return Wait.RealSeconds(duration);
        World.Time.TimeScale = 1f;
    }

    private T Element<T>(T[] array, string field, int level)
    {
        if (array.Length == 0)
            throw new InvalidOperationException($"{nameof(GameManager)} on '{Object.Name}': {field} is empty.");
        if (level < 1)
            throw new InvalidOperationException($"{nameof(GameManager)} on '{Object.Name}': level {level} is below 1.");
        return array[LevelTurns.IndexOf(level, array.Length)];
    }

    private Hoop HoopOn(SceneObject hoopObject) =>
        hoopObject.GetComponent<Hoop>() ?? throw new InvalidOperationException(
            $"The object '{hoopObject.Name}' is tagged \"{Tags.Hoop}\" but has no {nameof(Hoop)} component.");
}

using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Mathx;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Kolvari.Data;
using Kolvari.Gameplay.Rig;
using Pelloran.Controls;
using Pelloran.Data;
using Pelloran.Definitions;
using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Game.Tests.Fixtures;

/// <summary>
/// The game scene in miniature, built by hand: managers, camera rig, ball pool, the crowd owner
/// with its steering and formation, a navigation surface over a straight track and the level
/// layouts. <see cref="Author"/> runs while the scene is built, before any creation hook, the
/// way authored values would be set; the first <see cref="Tick"/> starts the level.
/// </summary>
public sealed class GameFixture
{
    public const float TrackHalfWidth = 5f;
    public const float TrackLength = 400f;
    public const float FrameSeconds = 0.02f;

    /// <summary>Screen pixels the scripted pointer starts from.</summary>
    public static readonly Vector2 PointerHome = new(400, 300);

    /// <param name="options">For a preferences file of the world.</param>
    public GameFixture(int poolSize = 40, WorldOptions? options = null)
    {
        PoolSize = poolSize;
        World = new World(options);
        Pointer = new ScriptedPointer(World, FrameSeconds);
        Data = DefaultData();
    }

    public World World { get; }
    public ScriptedPointer Pointer { get; }
    public int PoolSize { get; }

    /// <summary>The configuration; put in place by <see cref="Load"/>, so edit it before that.</summary>
    public GameData Data { get; }

    /// <summary>Runs while the scene is built, after every object exists and before any creation hook.</summary>
    public Action<GameFixture>? Author { get; set; }

    /// <summary>Adds the formation to the crowd before the steering, the other way round from the game's scene.</summary>
    public bool FormationAddedFirst { get; init; }

    /// <summary>Level layouts; one empty layout unless a test gives its own.</summary>
    public Template[] Levels { get; set; } = [new Template("Level", _ => { })];

    public GameManager Manager { get; private set; } = null!;
    public UIManager UI { get; private set; } = null!;
    public Label BallCountLabel { get; private set; } = null!;
    public CameraScript Rig { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public ObjectPooler Pooler { get; private set; } = null!;
    public Player Player { get; private set; } = null!;
    public PlayerMovement Steering { get; private set; } = null!;
    public SnakeMovement Formation { get; private set; } = null!;
    public NavMeshSurface Navigation { get; private set; } = null!;

    public CameraStateData State(string name) => Data.cameraStates[name];

    /// <summary>Builds and loads the scene "Game". Nothing has started yet: the first tick runs the start hooks.</summary>
    public GameFixture Load()
    {
        GameData.Set(World, Data);
        World.RegisterScene(UIManager.GameSceneName, Build);
        World.LoadSceneNow(UIManager.GameSceneName);
        return this;
    }

    /// <summary>Loads and runs one frame, so the level has started.</summary>
    public GameFixture Start()
    {
        Load();
        Tick();
        return this;
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Tick(FrameSeconds);
    }

    /// <summary>The ball template: tag "Ball", trigger sphere, kinematic body, disabled agent, animator, mesh child first, trail child.</summary>
    public static readonly Template BallTemplate = new("Basketball", root =>
    {
        root.Tag = Tags.Ball;
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        root.AddComponent(new Rigidbody { IsKinematic = true });
        var agent = root.AddComponent(new NavMeshAgent { BaseOffset = 0.5f });
        agent.Enabled = false;
        root.AddComponent<Animator>();
        var mesh = root.World.CreateObject("Mesh", root.Transform);
        var trail = root.World.CreateObject("Trail", root.Transform);
        trail.SetActive(false);
        var ball = root.AddComponent<Ball>();
        ball._meshObject = mesh;
        ball._trailObject = trail;
    });

    public static GameData DefaultData()
    {
        var data = new GameData
        {
            playerSettings = new PlayerSettings { startBallCount = 5, speed = 10f, followSpeed = 10f, scaleAnimationWait = 0.1f },
            // Paces far slower than any contact, so that the tests of one ball per contact never meet them; the pace has tests of its own.
            pickupSettings = new PickupSettings { createBallTime = 0.5f, destroyBallMinForce = 2f, destroyBallMaxForce = 5f, removeBallTime = 60f },
            hoopSettings = new HoopSettings
            {
                jumpPower = 3f, jumpDuration = 1f, throwTime = 60f,
                goodColor = new Color(0, 1, 0), neutralColor = new Color(1, 1, 0), badColor = new Color(1, 0, 0),
            },
        };
        foreach (var (name, position) in new[]
        {
            (GameData.FollowState, new Vector3(0, 8, -12)),
            (GameData.HoopFirstState, new Vector3(0, 6, -8)),
            (GameData.HoopNormalState, new Vector3(0, 10, -14)),
            (GameData.FinishState, new Vector3(0, 5, -10)),
        })
        {
            data.cameraStates[name] = new CameraStateData
            {
                Name = name, enableFollowing = true, smoothTime = 5f, animationDuration = 0.5f,
                enableCameraPosition = true, cameraPosition = position,
            };
        }
        return data;
    }

    private void Build(World world)
    {
        var managers = world.CreateObject("Managers");
        Manager = managers.AddComponent<GameManager>();
        UI = managers.AddComponent<UIManager>();

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var label = world.CreateObject("Ball Count", canvas.Transform);
        label.AddComponent<RectTransform>();
        BallCountLabel = label.AddComponent<Label>();
        UI.textBallCount = BallCountLabel;

        var rig = world.CreateObject("Camera Rig");
        Rig = rig.AddComponent<CameraScript>();
        Camera = world.CreateObject("Camera", rig.Transform).AddComponent<Camera>();

        var pooler = world.CreateObject("Pooler");
        Pooler = pooler.AddComponent<ObjectPooler>();
        Pooler.pools.Add(new ObjectPooler.Pool { tag = Player.BallPoolTag, template = BallTemplate, size = PoolSize });

        var navigation = world.CreateObject("Navigation");
        Navigation = navigation.AddComponent<NavMeshSurface>();
        var track = world.CreateObject("Track", navigation.Transform);
        track.AddComponent(new BoxCollider
        {
            Center = new Vector3(0, -0.5f, TrackLength / 2 - 10f),
            Size = new Vector3(2 * TrackHalfWidth, 1f, TrackLength),
        });

        var player = world.CreateObject("Player");
        if (FormationAddedFirst) Formation = AddFormation(player);
        Steering = player.AddComponent(new PlayerMovement { moveSensivity = 2f });
        if (!FormationAddedFirst) Formation = AddFormation(player);
        Player = player.AddComponent<Player>();

        Manager.navigation = Navigation;
        Manager.player = Player;
        Manager.skyColors = [new Color(0.5f, 0.7f, 1f)];
        var environment = world.CreateObject("Environment");
        environment.SetActive(false);
        Manager.environments = [environment];
        Manager.levels = Levels;

        Author?.Invoke(this);
    }

    private static SnakeMovement AddFormation(SceneObject player) =>
        player.AddComponent(new SnakeMovement { IndexSpace = 1, Distance = 1f, DistanceX = 1f, PyramidWidth = 3 });
}

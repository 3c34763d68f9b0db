using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Kolvari.Gameplay.Rig;
using Pelloran.Content.Feel;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Menu;
using Pelloran.Content.Play;
using Pelloran.Content.Results;
using Pelloran.Content.Templates;
using Pelloran.Controls;
using Pelloran.Data;
using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Pelloran.Content.Scene;

/// <summary>
/// Builds the scene "Game": the game and UI managers and the pause menu on one object, the camera rig, the ball
/// pool, the navigation surface, the crowd owner with its steering and formation, the
/// environments (inactive), the level screen and the canvas. The balls wear the skin chosen. The level itself is copied in by the game manager.
/// </summary>
public sealed class GameSceneBuilder(GameContentSet content, GameServices services)
{
    private readonly LevelStars _stars = new(content.Levels, FormationCapacity.Of(content.Scene.pyramidWidth), content.Data.playerSettings.startBallCount);
    private readonly IReadOnlyList<BallSkin> _skins = BallSkins.For(content.Looks.Ball.color);
    private readonly Template[] _levels = content.Levels.Select(l => LevelTemplate.Build(l, content.Looks)).ToArray();

    public void Build(World world)
    {
        // The scene plays the content it was built from, even when a later registration has replaced it.
        GameData.Set(world, content.Data);
        var settings = content.Scene;

        // First, so the copies are made before the game manager asks for the level's first balls.
        var pooler = world.CreateObject("Object Pool").AddComponent<ObjectPooler>();
        var skin = BallSkins.Worn(_skins, world.Prefs, () => _stars.Total(world.Prefs));
        pooler.pools.Add(new ObjectPooler.Pool { tag = Player.BallPoolTag, template = BallTemplate.Build(content.Looks.Ball, skin), size = settings.poolSize });

        var managers = world.CreateObject("Game Manager");
        var manager = managers.AddComponent<GameManager>();
        var ui = managers.AddComponent<UIManager>();
        var pause = managers.AddComponent<PauseMenu>();
        managers.AddComponent<FinishScore>();
        var levelScreen = managers.AddComponent(new LevelScreen { pause = pause, stars = _stars, skins = _skins });
        AddCelebration(managers, settings.ui.results);
        manager.isDebug = settings.isDebug;
        manager.debugLevel = settings.debugLevel;
        manager.analyticsSink = services.Analytics;
        if (services.AttributionToken is { } token) manager.attributionToken = token;

        BuildCameraRig(world, settings);

        var navigation = world.CreateObject("Navigation").AddComponent<NavMeshSurface>();
        // Levels are copied in as root objects, so the surface takes the solid boxes of the whole scene.
        navigation.Collect = NavMeshCollect.All;

        var crowd = world.CreateObject("Player");
        crowd.AddComponent(new PlayerMovement { moveSensivity = settings.moveSensivity });
        crowd.AddComponent(new SnakeMovement
        {
            IndexSpace = settings.indexSpace, Distance = settings.rowDistance,
            DistanceX = settings.ballSpacing, PyramidWidth = settings.pyramidWidth,
        });
        var player = crowd.AddComponent<Player>();

        manager.navigation = navigation;
        manager.player = player;
        manager.skyColors = settings.skyColors.ToArray();
        var middlesHidden = EnvironmentBuilder.MiddlesHidden(content.Levels.Select(l => new TrackGeometry(l.Track)).ToArray());
        manager.environments = settings.environments.Select(e => EnvironmentBuilder.Build(world, e, middlesHidden)).ToArray();
        manager.levels = _levels;

        UiBuilder.Build(world, ui, pause, levelScreen, settings);
    }

    private static void AddCelebration(SceneObject managers, ResultLook look)
    {
        var celebration = managers.AddComponent<Celebration>();
        // Its own seed: the confetti leaves the world's random sequence as it was.
        celebration.leftCannon = Cannon(managers, "Confetti Left", look, 1);
        celebration.rightCannon = Cannon(managers, "Confetti Right", look, 2);
    }

    private static ParticleSystem Cannon(SceneObject managers, string name, ResultLook look, int seed)
    {
        var cannon = look.confetti.AddTo(managers, name, ParticleLook.Confetti, look.confettiColors, seed);
        cannon.Spread = look.confettiSpread;
        return cannon;
    }

    private void BuildCameraRig(World world, SceneSettings settings)
    {
        var rig = world.CreateObject("Camera Rig");
        rig.AddComponent<CameraScript>();
        // The kick's own pivot, so a jolt of the view never fights the rig over the camera's placement.
        var kick = world.CreateObject("Camera Kick", rig.Transform);
        kick.AddComponent<CameraKick>();
        var cameraObject = world.CreateObject("Main Camera", kick.Transform);
        // Where "Follow" puts it, so the first frame already looks at the crowd.
        var follow = content.Data.CameraStateNamed(GameData.FollowState);
        cameraObject.Transform.LocalPosition = follow.cameraPosition;
        cameraObject.Transform.LocalEulerAngles = follow.cameraRotation;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = settings.cameraFieldOfView;
        camera.BackgroundColor = settings.skyColors[0];
    }
}

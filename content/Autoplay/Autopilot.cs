using System.Numerics;
using Engine.Core;
using Engine.UI;
using Kolvari.Manager;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Play;
using Pelloran.Content.Templates;
using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Pelloran.Content.Autoplay;

/// <summary>
/// Plays the game through the same input a player gives: a finger held down and dragged sideways,
/// fed into the world's input before each frame. It reads the level ahead, picks the lane of each
/// row from the crowd's arithmetic and steers the main ball there, closing the loop on where the
/// steering actually put it. It reads how the level ended off the game manager; asked to, it also
/// presses Next or Retry on the result panel, with a tap at the button as a finger would make it.
/// </summary>
public sealed class Autopilot(World world)
{
    // Where the finger rests, as fractions of the screen.
    private const float HomeX = 0.5f;
    private const float HomeY = 0.3f;

    // How fast the finger may carry the ball sideways, in world units per second, like a quick swipe.
    private const float MaxLateralSpeed = 14f;

    // How much of the remaining distance to the lane one frame's drag makes up.
    private const float Gain = 0.8f;

    private readonly List<LevelResult> _results = new();
    private GameManager? _manager;
    private LanePlan? _plan;
    // Beyond the edges' margin the finger is lifted and put down again at home.
    private readonly Finger _finger = new(world);
    private int _frames;
    private float _resultSeconds;
    private ButtonTap? _tap;

    /// <summary>Press Next after a completed level and Retry after a failed one.</summary>
    public bool PressResultButtons { get; set; }

    /// <summary>Seconds the result panel stays before the button is pressed.</summary>
    public float ResultPause { get; set; } = 1f;

    /// <summary>How the level being played stands; playing before the game scene has started one.</summary>
    public LevelOutcome Outcome => _manager.Exists() ? _manager.Outcome : LevelOutcome.Playing;

    /// <summary>The level being played; 0 before the game scene has started one.</summary>
    public int Level => _manager.Exists() ? _manager.CurrentLevel : 0;

    /// <summary>Every level that ended while the autopilot watched, in order.</summary>
    public IReadOnlyList<LevelResult> Results => _results;

    /// <summary>Feeds this frame's finger; call once per frame, before <see cref="World.Tick"/>.</summary>
    public void BeforeFrame(float frameSeconds)
    {
        var manager = GameManager.In(world);
        if (!manager.Exists() || manager.CurrentLevel < 1) return;
        if (!ReferenceEquals(manager, _manager)) StartLevel(manager);
        _frames++;

        var outcome = manager.Outcome;
        if (outcome != LevelOutcome.Playing)
        {
            EndLevel(outcome, frameSeconds);
            return;
        }
        Steer(manager, frameSeconds);
    }

    private void StartLevel(GameManager manager)
    {
        _manager = manager;
        var layout = world.FindObjectOfType<LevelLayout>();
        var player = manager.player;
        int capacity = FormationCapacity.Of(player.Exists() ? Math.Max(1, player.Formation.PyramidWidth) : 1);
        _plan = layout?.level is { } level ? new LanePlan(level, capacity) : null;
        _frames = 0;
        _resultSeconds = 0f;
        _tap = null;
        // A finger left down from the last scene must come up before this level's first press.
        if (_finger.IsDown) _finger.Lift();
    }

    private void Steer(GameManager manager, float frameSeconds)
    {
        var player = manager.player;
        if (!player.Exists() || !player.MainBall.Exists()) return;
        var ball = player.MainBall;
        if (!_finger.IsDown)
        {
            _finger.Put(Home(), down: true);
            return;
        }
        if (!player.IsControlEnable) return;

        var position = ball.Transform.Position;
        float? lane = _plan?.LaneAt(position.Z, position.X, player.BallCount);
        if (lane is null) return;
        float unitsPerPixel = player.Movement.UnitsPerPixel;
        if (unitsPerPixel <= 0f) return;

        float error = lane.Value - SteeredX(player, position.X);
        float step = Math.Clamp(error * Gain, -MaxLateralSpeed * frameSeconds, MaxLateralSpeed * frameSeconds);
        float x = _finger.Position.X + step / unitsPerPixel;
        // Out of room on the screen: lift the finger; the next frame puts it down at home.
        if (!_finger.HasRoomAt(x)) _finger.Lift();
        else _finger.DragTo(x);
    }

    /// <summary>Where the steering last put the main ball: the newest point of the crowd's path, before the formation's smoothing.</summary>
    private static float SteeredX(Player player, float fallback)
    {
        var formation = player.Formation;
        return formation.PathPointCount > 0 ? formation.PathPoint(0).X : fallback;
    }

    private void EndLevel(LevelOutcome outcome, float frameSeconds)
    {
        if (_resultSeconds == 0f) _results.Add(new LevelResult(Level, outcome, _frames));
        _resultSeconds += frameSeconds;
        if (_tap is not null)
        {
            // Only once per panel: the scene that the click loads starts the count again.
            _tap.BeforeFrame();
            return;
        }
        if (_finger.IsDown)
        {
            _finger.Lift();
            return;
        }
        if (!PressResultButtons || _resultSeconds < ResultPause) return;
        _tap = ButtonTap.On(world, PlayedLevel.In(world)?.ResultButton);
        _tap?.BeforeFrame();
    }

    private Vector2 Home() => new(world.Screen.Width * HomeX, world.Screen.Height * HomeY);
}

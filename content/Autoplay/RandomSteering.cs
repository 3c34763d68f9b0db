using System.Numerics;
using Engine.Core;
using Engine.Services;
using Pelloran.Content.Play;

namespace Pelloran.Content.Autoplay;

/// <summary>
/// Plays like a player who does not look at the track: the finger goes down somewhere, drags
/// sideways to random points at random speeds, rests, lifts and goes down again, all drawn from
/// its own seeded random numbers, through the same input a player's finger gives. It never reads
/// the level, so it reaches the corners of play that the planned autopilot never does.
/// </summary>
public sealed class RandomSteering(World world, int seed)
{
    // Where on the screen the finger goes down, as fractions of its height.
    private const float LowestPress = 0.15f;
    private const float HighestPress = 0.6f;

    // How fast a drag goes, in pixels a second: from a slow nudge to a flick across the screen.
    private const float SlowestDrag = 150f;
    private const float FastestDrag = 3000f;

    // Seconds the finger rests on the screen, or stays off it, before it moves again.
    private const float LongestRest = 0.8f;
    private const float LongestLift = 1f;

    // The chances, at the end of a drag, of resting there and of lifting the finger; else another drag.
    private const float RestChance = 0.25f;
    private const float LiftChance = 0.15f;

    // How long the result panel shows before Next or Retry is pressed.
    private const float ShortestResultPause = 0.2f;
    private const float LongestResultPause = 3f;

    // The steering's own numbers: drawing from the world's would change the game's.
    private readonly RandomSource _random = new(seed);
    private PlayedLevel? _level;
    private readonly Finger _finger = new(world);
    private float _targetX;
    private float _speed;
    private float _waitSeconds;

    /// <summary>Feeds this frame's finger; call once per frame, before <see cref="World.Tick"/>.</summary>
    public void BeforeFrame(float frameSeconds)
    {
        if (PlayedLevel.In(world) is not { HasBegun: true } level) return;
        if (!Equals(level, _level))
        {
            _level = level;
            // Up before the first press of a new level, which comes after a moment's hesitation.
            if (_finger.IsDown) _finger.Lift();
            _waitSeconds = _random.Range(0f, LongestLift);
            return;
        }
        if (level.HasEnded)
        {
            if (_finger.IsDown) _finger.Lift();
            return;
        }
        Play(frameSeconds);
    }

    /// <summary>How long to look at a result panel before pressing its button: a fresh draw each time.</summary>
    public float NextResultPause() => _random.Range(ShortestResultPause, LongestResultPause);

    private void Play(float frameSeconds)
    {
        if (_waitSeconds > 0f)
        {
            _waitSeconds -= frameSeconds;
            return;
        }
        if (!_finger.IsDown)
        {
            var screen = world.Screen;
            var at = new Vector2(RandomX(), screen.Height * _random.Range(LowestPress, HighestPress));
            _finger.Put(at, down: true);
            NewDrag();
            return;
        }
        float step = _speed * frameSeconds;
        float from = _finger.Position.X;
        float x = Math.Abs(_targetX - from) <= step ? _targetX : from + MathF.CopySign(step, _targetX - from);
        _finger.DragTo(x);
        if (x == _targetX) EndDrag();
    }

    private void EndDrag()
    {
        float roll = _random.Value;
        if (roll < LiftChance)
        {
            _finger.Lift();
            _waitSeconds = _random.Range(0f, LongestLift);
        }
        else if (roll < LiftChance + RestChance) _waitSeconds = _random.Range(0f, LongestRest);
        else NewDrag();
    }

    private void NewDrag()
    {
        _targetX = RandomX();
        _speed = _random.Range(SlowestDrag, FastestDrag);
    }

    private float RandomX() => _random.Range(Finger.EdgeMargin, Math.Max(Finger.EdgeMargin, world.Screen.Width - Finger.EdgeMargin));
}

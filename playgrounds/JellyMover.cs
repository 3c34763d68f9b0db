using System.Numerics;
using Engine.Core;

namespace Pelloran.Playgrounds;

/// <summary>
/// Moves the jelly from side to side: with the finger while it is down (absolute, from where it
/// went down), and by itself once it has been left alone for a while, in quick hops with long
/// rests between, so each start and stop sets it wobbling and each rest lets it settle.
/// </summary>
public sealed class JellyMover : Component
{
    /// <summary>World units per pixel of sideways drag.</summary>
    public float unitsPerPixel = 0.01f;

    /// <summary>How far either side of the middle it may go.</summary>
    public float range = 1.6f;

    /// <summary>Seconds without the finger before it moves by itself.</summary>
    public float idleSeconds = 3f;

    public float hopSeconds = 0.3f;
    public float restSeconds = 2.5f;

    private float _pressX;
    private float _startX;
    private float _idle;
    private float _hopTime;
    private float _hopFrom;
    private float _hopTo;

    /// <summary>Whether it is moving by itself now (between hops included).</summary>
    public bool MovesByItself => _idle >= idleSeconds;

    protected override void OnStart()
    {
        // Left alone from the start: the first hop goes at once.
        _idle = idleSeconds;
        _hopTime = hopSeconds + restSeconds;
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        float dt = World.Time.FrameDeltaTime;
        if (input.GetMouseButtonDown(0))
        {
            _pressX = input.MousePosition.X;
            _startX = Transform.Position.X;
            TakenByTheFinger();
        }
        else if (input.GetMouseButton(0))
        {
            PlaceAt(_startX + (input.MousePosition.X - _pressX) * unitsPerPixel);
            TakenByTheFinger();
        }
        else
        {
            _idle += dt;
            if (MovesByItself) Hop(dt);
        }
    }

    /// <summary>The finger has it; once it is left alone again, it waits, then hops at once.</summary>
    private void TakenByTheFinger()
    {
        _idle = 0f;
        _hopTime = hopSeconds + restSeconds;
    }

    private void Hop(float dt)
    {
        _hopTime += dt;
        if (_hopTime >= hopSeconds + restSeconds)
        {
            // The next hop goes to the other side, from wherever the finger left it.
            _hopTime = 0f;
            _hopFrom = Transform.Position.X;
            _hopTo = _hopFrom > 0f ? -range : range;
        }
        float t = Math.Clamp(_hopTime / hopSeconds, 0f, 1f);
        PlaceAt(_hopFrom + (_hopTo - _hopFrom) * t * t * (3f - 2f * t));
    }

    private void PlaceAt(float x) => Transform.Position = Transform.Position with { X = Math.Clamp(x, -range, range) };
}

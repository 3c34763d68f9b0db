using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Plays a finger on a world for tests and the autopilot: each call feeds the pointer and runs
/// the frames it takes. A press shows in the frame it is fed in, a release likewise.
/// </summary>
public sealed class ScriptedPointer(World world, float frameSeconds = World.TickSeconds)
{
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Puts the finger down at a point and runs one frame.</summary>
    public void Press(Vector2 at)
    {
        Feed(at, down: true);
        world.Tick(frameSeconds);
    }

    /// <summary>Moves in equal steps to a point over some frames, one tick per step.</summary>
    public void MoveTo(Vector2 to, int frames = 1)
    {
        Vector2 from = Position;
        for (int i = 1; i <= Math.Max(1, frames); i++)
        {
            Feed(Vector2.Lerp(from, to, (float)i / Math.Max(1, frames)), IsDown);
            world.Tick(frameSeconds);
        }
    }

    /// <summary>Moves by an offset in pixels over some frames.</summary>
    public void DragBy(Vector2 offset, int frames = 1) => MoveTo(Position + offset, frames);

    /// <summary>Runs frames without changing anything.</summary>
    public void Hold(int frames = 1)
    {
        for (int i = 0; i < frames; i++) world.Tick(frameSeconds);
    }

    /// <summary>Lifts the finger where it is and runs one frame.</summary>
    public void Release()
    {
        Feed(Position, down: false);
        world.Tick(frameSeconds);
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    private void Feed(Vector2 position, bool down)
    {
        Position = position;
        IsDown = down;
        world.Input.SetPointer(position, down);
    }
}

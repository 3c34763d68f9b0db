using System.Numerics;
using Engine.Core;

namespace Pelloran.Content.Autoplay;

/// <summary>
/// A finger that steering code moves on the world's screen: where it is and whether it is down, each
/// move fed to the world's input as a player's finger would be.
/// </summary>
public sealed class Finger(World world)
{
    /// <summary>Pixels kept clear of the screen's edges, where a real finger would slip off.</summary>
    public const float EdgeMargin = 20f;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public void Put(Vector2 at, bool down)
    {
        Position = at;
        IsDown = down;
        world.Input.SetPointer(at, down);
    }

    /// <summary>Moves the finger sideways to <paramref name="x"/>, keeping it down.</summary>
    public void DragTo(float x) => Put(Position with { X = x }, down: true);

    public void Lift() => Put(Position, down: false);

    /// <summary>Whether <paramref name="x"/> is clear of the screen's edges.</summary>
    public bool HasRoomAt(float x) => !(x < EdgeMargin || x > world.Screen.Width - EdgeMargin);
}

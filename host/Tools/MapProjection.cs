using System.Numerics;
using Pelloran.Content.Levels;

namespace Pelloran.Host.Tools;

/// <summary>
/// Where a point of a level lands on its map: forward (+z) runs to the right, so the runner's right (+x) is down.
/// Along the track a unit is shorter than across it, so a long level fits a page and a gate's number still fits the gate.
/// </summary>
public sealed class MapProjection
{
    public const float PixelsPerZ = 5.5f;
    public const float PixelsPerX = 18f;

    // Ground shown beside the widest track, in world units, room for the props and the labels outside it.
    public const float SideRoom = 3.5f;

    private const float StartRoom = 2f;
    private const float EndRoom = 6f;

    public MapProjection(LevelData level, float left, float top)
    {
        FromZ = level.Track.Min(p => p.StartZ) - StartRoom;
        ToZ = Math.Max(level.Track.Max(p => p.EndZ), level.Dummy.Z + EndRoom);
        FromX = level.Track.Min(p => p.X - p.Width / 2f) - SideRoom;
        ToX = level.Track.Max(p => p.X + p.Width / 2f) + SideRoom;
        Left = left;
        Top = top;
    }

    public float FromZ { get; }
    public float ToZ { get; }
    public float FromX { get; }
    public float ToX { get; }
    public float Left { get; }
    public float Top { get; }

    public float Width => (ToZ - FromZ) * PixelsPerZ;
    public float Height => (ToX - FromX) * PixelsPerX;
    public float Right => Left + Width;
    public float Bottom => Top + Height;

    public float ScreenX(float z) => Left + (z - FromZ) * PixelsPerZ;
    public float ScreenY(float x) => Top + (x - FromX) * PixelsPerX;
    public Vector2 At(float z, float x) => new(ScreenX(z), ScreenY(x));

    /// <summary>The z drawn at a screen column: what the editor's pointer points at along the track.</summary>
    public float ZAt(float screenX) => FromZ + (screenX - Left) / PixelsPerZ;

    /// <summary>The x drawn at a screen row.</summary>
    public float XAt(float screenY) => FromX + (screenY - Top) / PixelsPerX;
}

using System.Numerics;
using Engine.Core;
using Engine.Input;
using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Pelloran.Content.Play;

/// <summary>The bench's level: the game's level grown to a full crowd, run forward a little so the formation has its shape.</summary>
public static class BenchCrowd
{
    public const int Size = 490;

    // Long enough for the crowd to stretch out behind the main ball, short of the level's first gate.
    private const int RunFrames = 45;

    /// <summary>
    /// Call after the scene has loaded and before its first frame: no level needs a pool of a full crowd,
    /// so the bench grows it, or the pool would run dry before the crowd is full.
    /// </summary>
    public static void GrowPool(World world)
    {
        if (ObjectPooler.Instance is not { } pooler || pooler.World != world) return;
        foreach (ObjectPooler.Pool pool in pooler.pools)
            if (pool.tag == Player.BallPoolTag) pool.size = Math.Max(pool.size, Size);
    }

    /// <summary>The number of balls in the crowd afterwards, run at <paramref name="frameSeconds"/> a frame; 0 when the scene has no crowd of the game's.</summary>
    public static int Fill(World world, float frameSeconds)
    {
        if (GameManager.Instance is not { } manager || manager.World != world || !manager.player.Exists()) return 0;
        var player = manager.player;
        while (player.BallCount < Size && player.CreateBall() is not null) { }
        var pointer = new ScriptedPointer(world, frameSeconds);
        var centre = new Vector2(world.Screen.Width / 2f, world.Screen.Height / 3f);
        pointer.Press(centre);
        pointer.DragBy(new Vector2(1f, 0f), RunFrames);
        pointer.Release();
        return player.BallCount;
    }
}

using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Mathx;
using Pelloran.Controls;
using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Pelloran.Content.Play;

/// <summary>
/// The bench's level: the game's level grown to a full crowd, run forward until the camera has backed
/// off for it, with a burst of particles over the crowd: the busiest frame a player meets.
/// </summary>
public static class BenchCrowd
{
    public const int Size = 490;

    /// <summary>
    /// Balls for the bench's large row: a full crowd (the formation holds fewer than this) and the rest standing
    /// in rows ahead of it (see <see cref="StandAhead"/>), so that about 1,500 are in view, each in a place of its own.
    /// </summary>
    public const int LargeSize = 2100;

    // Rows of standing balls begin this many rows ahead of the main ball, clear of the burst over it.
    private const int RowsClearAhead = 3;

    // Long enough for the follow camera to settle at its pull-back for a full crowd, short of the level's first gate.
    private const int RunFrames = 100;

    // About what a gate's pops, a hoop's smoke and a burst put on screen together.
    public const int BurstParticles = 120;
    private const int BurstFrames = 20;
    private const float BurstLift = 1.5f;

    /// <summary>
    /// Call after the scene has loaded and before its first frame: no level needs a pool of a full crowd,
    /// so the bench grows it, or the pool would run dry before the crowd is full.
    /// </summary>
    public static void GrowPool(World world, int size = Size)
    {
        if (ObjectPooler.In(world) is not { } pooler) return;
        foreach (ObjectPooler.Pool pool in pooler.pools)
            if (pool.tag == Player.BallPoolTag) pool.size = Math.Max(pool.size, size);
    }

    /// <summary>
    /// The number of balls in the crowd afterwards, run at <paramref name="frameSeconds"/> a frame; 0 when the
    /// scene has no crowd of the game's. A full formation takes no more, so the crowd may stop short of
    /// <paramref name="size"/>; a ball it did not take goes back to the pool rather than standing where it came out.
    /// </summary>
    public static int Fill(World world, float frameSeconds, int size = Size)
    {
        if (GameManager.In(world) is not { } manager || !manager.player.Exists()) return 0;
        var player = manager.player;
        using (world.MakeCurrent())
            while (player.BallCount < size)
            {
                int before = player.BallCount;
                if (player.CreateBall() is not { } ball) break;
                if (player.BallCount > before) continue;
                ObjectPooler.In(world)?.DestroyFromPool(ball.Object);
                break;
            }
        var pointer = new ScriptedPointer(world, frameSeconds);
        var centre = new Vector2(world.Screen.Width / 2f, world.Screen.Height / 3f);
        pointer.Press(centre);
        pointer.DragBy(new Vector2(1f, 0f), RunFrames);
        pointer.Release();
        return player.BallCount;
    }

    /// <summary>
    /// Stands <paramref name="count"/> more balls from the pool in rows as wide and as far apart as the crowd's,
    /// ahead of it, where the camera sees them; for a bench that draws the world without running it further
    /// (run on, they would be the level's to deal with). The number of balls standing; 0 when there is no crowd.
    /// </summary>
    public static int StandAhead(World world, int count)
    {
        if (GameManager.In(world) is not { } manager || !manager.player.Exists() || manager.player.MainBall is not { } head) return 0;
        if (ObjectPooler.In(world) is not { } pooler) return 0;
        SnakeMovement formation = manager.player.Formation;
        int width = Math.Max(1, formation.PyramidWidth);
        Vector3 start = head.Transform.Position;
        int stood = 0;
        using (world.MakeCurrent())
            for (; stood < count; stood++)
            {
                int row = stood / width, column = stood % width;
                var place = start + new Vector3((column - (width - 1) / 2f) * formation.DistanceX, 0f, (RowsClearAhead + row) * formation.Distance);
                if (pooler.SpawnFromPool(Player.BallPoolTag, place, Quaternion.Identity) is null) break;
            }
        return stood;
    }

    /// <summary>
    /// Bursts <see cref="BurstParticles"/> particles a little above the main ball and lets them fly out for a
    /// few frames; they live far longer than that, so a bench that draws the world without running it keeps them.
    /// The number of particles alive afterwards; 0 when there is no crowd.
    /// </summary>
    public static int Burst(World world, float frameSeconds)
    {
        if (GameManager.In(world) is not { } manager || !manager.player.Exists() || manager.player.MainBall is not { } head) return 0;
        var obj = world.CreateObject("Bench Burst");
        obj.Transform.Position = head.Transform.Position + new Vector3(0f, BurstLift, 0f);
        var burst = obj.AddComponent<ParticleSystem>();
        burst.Count = BurstParticles;
        burst.Speed = 6f;
        burst.Lifetime = 60f;
        burst.Size = 0.3f;
        burst.Color = new Color(1f, 0.85f, 0.3f, 0.9f);
        burst.Play();
        for (int i = 0; i < BurstFrames; i++) world.Tick(frameSeconds);
        return burst.Particles.Count;
    }
}

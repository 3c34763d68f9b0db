using System.Numerics;
using Engine.Core;
using Kolvari.Helpers;
using Pelloran.Content.Levels;
using Pelloran.Gameplay;
using Pelloran.Models;

namespace Pelloran.Content.Templates;

/// <summary>
/// A level's forks: the walls between the lanes, drawn and handed to the <see cref="LaneWalls"/> on the level's root
/// that holds the crowd in its lane, and over each lane at the split a sign with what the lane holds.
/// </summary>
public static class ForkBuilder
{
    public const string WallName = "Fork Wall";
    public const string SignName = "Lane Sign";

    public static void Build(SceneObject level, LevelData data, TrackLook look, BallLook ball)
    {
        if (data.Forks.Count == 0) return;
        var walls = level.AddComponent<LaneWalls>();
        walls.ballRadius = ball.radius;
        for (int f = 0; f < data.Forks.Count; f++)
        {
            ForkData fork = data.Forks[f];
            walls.forks.Add(new ForkStretch(fork.StartZ, fork.EndZ, fork.Walls.Select(w => new WallSpan(w.From, w.To)).ToList()));
            foreach (Span wall in fork.Walls)
                Shapes.Box(level, WallName, new Vector3(wall.Middle, look.wallHeight / 2f, fork.StartZ + fork.Length / 2f),
                    new Vector3(wall.Length, look.wallHeight, fork.Length), look.wallColor);
            for (int l = 0; l < fork.Lanes.Count; l++)
                Shapes.WorldLabel(level, SignName, new Vector3(fork.Lanes[l].X, look.signLift, fork.StartZ), look.signHeight, look.signColor)
                    .Text = LaneSign.Text(data, new ForkLane(f, l), look.signReach);
        }
    }
}

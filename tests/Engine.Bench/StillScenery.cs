/*
 * Builds a World with one level root, then lays out pieces and their stripes by parenting, and
 * keeps just the stripe transforms for a caller to read.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Bench;

/// <summary>A level's scenery that never moves: a root, track pieces under it and stripes under each piece.</summary>
public sealed class StillScenery
{
    private readonly List<Transform> _stripes = new();

    public StillScenery(int pieces, int stripesPerPiece)
    {
        var world = new World();
        var level = world.CreateObject("level").Transform;
        for (int p = 0; p < pieces; p++)
        {
            var piece = world.CreateObject($"piece{p}", level).Transform;
            piece.LocalPosition = new Vector3(0f, 0f, p * 50f);
            for (int s = 0; s < stripesPerPiece; s++)
            {
                var stripe = world.CreateObject($"stripe{s}", piece).Transform;
                // Local to its piece, so stripe 3 of piece 2 sits at z = 2 * 50 + 3 * 2.5 = 107.5
                // relative to the level.
                stripe.LocalPosition = new Vector3(0f, -0.25f, s * 2.5f);
                stripe.LocalScale = new Vector3(9f, 0.5f, 2.5f);
                _stripes.Add(stripe);
            }
        }
    }

    public IReadOnlyList<Transform> Stripes => _stripes;
}

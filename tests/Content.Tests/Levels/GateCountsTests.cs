using Game.Tests.Fixtures;
using Kolvari.Manager;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Definitions;
using static Content.Tests.Levels.LevelFixture;

namespace Content.Tests.Levels;

/// <summary>A real gate in a running world and the level check's simulator count the same crowd.</summary>
public sealed class GateCountsTests
{
    private const float GateZ = 10f;

    [Theory]
    [InlineData(PickupType.Sum, 4, 6, 10)]
    [InlineData(PickupType.Sum, 0, 4, 4)]
    [InlineData(PickupType.Multiply, 3, 4, 12)]
    [InlineData(PickupType.Multiply, 1, 4, 4)]
    [InlineData(PickupType.Multiply, 0, 4, 4)] // a negative count adds nothing
    [InlineData(PickupType.Substract, 3, 10, 7)]
    [InlineData(PickupType.Divide, 2, 10, 5)]
    [InlineData(PickupType.Divide, 2, 9, 5)] // removes 9 / 2 = 4
    [InlineData(PickupType.Divide, 3, 9, 6)]
    // Nothing to remove: the gate finishes at once and the crowd runs on untouched.
    [InlineData(PickupType.Divide, 3, 2, 2)]
    [InlineData(PickupType.Substract, 0, 5, 5)]
    [InlineData(PickupType.Substract, -2, 5, 5)]
    [InlineData(PickupType.Divide, 0, 5, 5)]
    public void A_gate_leaves_the_same_crowd_in_the_game_and_in_the_simulator(PickupType type, int value, int start, int expected)
    {
        CrowdRun simulated = TakeEverything(Straight([FullGate(50f, type, value)]), start);

        Assert.Equal(LevelOutcome.Completed, simulated.Outcome);
        Assert.Equal(expected, simulated.FinishCrowd);
        Assert.Equal(expected, PlayedCrowd(type, value, start));
    }

    private static int PlayedCrowd(PickupType type, int value, int start)
    {
        var game = new GameFixture { Author = f => LevelObjects.Gate(f.World, type, value, GateZ) }.StartWithCrowd(start);
        game.PressAndHold();
        Assert.True(game.RunUntil(() => game.Player.MainBall!.Transform.Position.Z > GateZ + 15f));
        return game.Player.BallCount;
    }
}

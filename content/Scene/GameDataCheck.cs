using Pelloran.Data;

namespace Pelloran.Content.Scene;

/// <summary>What the game needs of the configuration beyond the ranges of its fields: its camera states, forces in order, and the camera's pull-back steps in rising order of balls.</summary>
public static class GameDataCheck
{
    public static readonly string[] CameraStates = [GameData.FollowState, GameData.HoopFirstState, GameData.HoopNormalState, GameData.FinishState];

    public static void Check(GameData data, FieldCheck check)
    {
        foreach (string name in CameraStates)
            if (!data.cameraStates.ContainsKey(name)) check.Report("cameraStates", $"has no state \"{name}\"");
        var pickup = data.pickupSettings;
        if (pickup.destroyBallMinForce > pickup.destroyBallMaxForce)
            check.Report("pickupSettings.destroyBallMaxForce", $"must not be below destroyBallMinForce ({pickup.destroyBallMinForce}), not {pickup.destroyBallMaxForce}");
        var steps = data.cameraPullBack;
        for (int i = 1; i < steps.Count; i++)
            if (steps[i].balls <= steps[i - 1].balls)
                check.Report($"cameraPullBack[{i}].balls", $"must be above the step before ({steps[i - 1].balls}), not {steps[i].balls}");
    }
}

using Pelloran.Data;

namespace Pelloran.Content.Scene;

/// <summary>The configuration's values that the game cannot play without.</summary>
public static class GameDataCheck
{
    public static readonly string[] CameraStates = [GameData.FollowState, GameData.HoopFirstState, GameData.HoopNormalState, GameData.FinishState];

    public static void Check(GameData data, FieldCheck check)
    {
        foreach (string name in CameraStates)
        {
            if (!data.cameraStates.TryGetValue(name, out var state)) check.Report("cameraStates", $"has no state \"{name}\"");
            else check.For($"Camera States/{name}.json").Positive(nameof(state.maxZoomDistance), state.maxZoomDistance);
        }
        var player = data.playerSettings;
        check.AtLeast("playerSettings.startBallCount", player.startBallCount, 1);
        check.Positive("playerSettings.speed", player.speed);
        check.Positive("playerSettings.followSpeed", player.followSpeed);
        var pickup = data.pickupSettings;
        check.NotNegative("pickupSettings.destroyBallMinForce", pickup.destroyBallMinForce);
        if (pickup.destroyBallMinForce > pickup.destroyBallMaxForce)
            check.Report("pickupSettings.destroyBallMaxForce", $"must not be below destroyBallMinForce ({pickup.destroyBallMinForce}), not {pickup.destroyBallMaxForce}");
        check.Positive("hoopSettings.jumpDuration", data.hoopSettings.jumpDuration);
        check.NotNegative("hoopSettings.jumpPower", data.hoopSettings.jumpPower);
        check.AtLeast("dummySettings.maxValue", data.dummySettings.maxValue, 1);
    }
}

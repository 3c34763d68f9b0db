using Engine.Core;
using Engine.Physics;

namespace Pelloran.Gameplay;

/// <summary>
/// The crowd runs along +z with its main ball in front, and no ball of it ever turns back: a ball
/// wholly beyond a level object's far face cannot touch that object again. A hoop or a gate that
/// waits for balls with the steering off lets the crowd go once none can come.
/// </summary>
internal static class CrowdPassage
{
    /// <summary>Whether the main ball is wholly beyond <paramref name="zone"/>'s far face; false for an empty crowd, whose level has ended.</summary>
    public static bool MainBallHasPassed(Player player, Collider zone)
    {
        // The crowd's last ball stays the steering's main ball after it has been thrown, and flies past.
        if (player.BallCount == 0) return false;
        var main = player.MainBall;
        return main.Exists() && Back(main.Transform) > zone.Bounds.Max.Z;
    }

    /// <summary>Whether every ball of the crowd is wholly beyond <paramref name="zone"/>'s far face; false for an empty crowd, whose level has ended.</summary>
    public static bool CrowdHasPassed(Player player, Collider zone)
    {
        if (player.BallCount == 0) return false;
        float farFace = zone.Bounds.Max.Z;
        foreach (var row in player.Formation.PartSlots)
            foreach (var ball in row.Parts)
                if (ball.Exists() && Back(ball) <= farFace) return false;
        return true;
    }

    private static float Back(Transform ball)
    {
        var own = ball.Object.GetComponent<Collider>();
        return own.Exists() ? own.Bounds.Min.Z : ball.Position.Z;
    }
}

using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using Pelloran.Data;
using Pelloran.Definitions;

namespace Pelloran.Gameplay.Tasks;

/// <summary>
/// The finish line. The main ball crossing it speeds the crowd up by half, ends the steering,
/// marks the finish as reached and slides the ball to the centre line. There is deliberately
/// no once-only guard: a ball that becomes the main ball inside the zone and then touches it
/// raises the speed again. Its sound plays at the first crossing only.
/// </summary>
public sealed class FinishTaskCollider : Component
{
    private const float SpeedFactor = 1.5f;
    private const float CentreX = 0f;
    private const float SlideSeconds = 0.25f;

    protected override void OnTriggerEntry(Collider other)
    {
        if (MainBallContact.Of(other) is not { } player) return;
        CameraStates.SwitchTo(GameData.FinishState);
        player.Speed *= SpeedFactor;
        player.ToggleControl(false);
        if (!player.IsReachFinish) World.Audio.Raise(SoundCues.Finish);
        player.IsReachFinish = true;
        other.Transform.TweenMoveX(CentreX, SlideSeconds);
    }
}

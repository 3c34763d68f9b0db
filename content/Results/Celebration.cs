using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Kolvari.Gameplay.Rig;
using Kolvari.Manager;
using Pelloran.Managers;

namespace Pelloran.Content.Results;

/// <summary>
/// When the level is completed: confetti bursts over it from both sides of the view, and the view holds
/// on the burst instead of following what is left of the crowd down the track behind the panel.
/// </summary>
public sealed class Celebration : Component
{
    // Where the two cannons stand in the view, in world units: ahead of the camera, out to the sides, below the middle.
    private const float Ahead = 9f;
    private const float Aside = 3.4f;
    private const float Below = 3.5f;

    // How far each cannon aims inwards and away from the camera, against straight up.
    private const float Inwards = 0.35f;
    private const float Away = 0.25f;

    public ParticleSystem? leftCannon;
    public ParticleSystem? rightCannon;

    public bool HasCelebrated { get; private set; }

    protected override void OnLateFrame()
    {
        var manager = GameManager.Instance;
        if (HasCelebrated || !manager.Exists() || manager.Outcome != LevelOutcome.Completed) return;
        HasCelebrated = true;
        var rig = CameraScript.Instance;
        if (!rig.Exists()) return;
        // The crowd empties into the dummy or runs on past it; either way the burst is what is worth seeing.
        rig.Target = null;
        if (rig.Camera.Exists()) Fire(rig.Camera.Transform);
    }

    private void Fire(Transform camera)
    {
        Vector3 forward = camera.Forward, right = camera.Right, up = camera.Up;
        Vector3 middle = camera.Position + forward * Ahead - up * Below;
        FireFrom(leftCannon, -1f, middle, forward, right, up);
        FireFrom(rightCannon, 1f, middle, forward, right, up);
    }

    private static void FireFrom(ParticleSystem? cannon, float side, Vector3 middle, Vector3 forward, Vector3 right, Vector3 up)
    {
        if (!cannon.Exists()) return;
        cannon.Transform.Position = middle + right * (side * Aside);
        cannon.Direction = up - right * (side * Inwards) + forward * Away;
        cannon.Play();
    }
}

using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Kolvari.Gameplay;
using Pelloran.Data;
using Pelloran.Definitions;
using Pelloran.Managers;

namespace Pelloran.Gameplay;

/// <summary>
/// The target at the end of the track. Each contact of the main ball destroys that ball and
/// counts the dummy down; it shrinks, sinks and fades toward its empty colour as it goes, its
/// label counting with it, and bursts into pieces at zero, completing the level then if marked so and past the finish.
/// </summary>
public sealed class Dummy : Component
{
    private const float LowHeight = 1.7f;
    private const float HeightRange = 0.8f;
    private const float SmallScale = 1.5f;
    private const float ShakeSeconds = 0.15f;
    private const float ShakeStrength = 0.15f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90f;
    private const float BurstCentreBehind = 4f;
    private const float BurstPowerMin = 15f;
    private const float BurstPowerMax = 20f;
    private const float PieceSeconds = 1f;

    /// <summary>The number of balls the dummy takes before it bursts.</summary>
    public int value;

    /// <summary>Bursting after the finish line completes the level at once.</summary>
    public bool completeLevelAfterDestroy;

    /// <summary>Authored: the breakable body that bursts.</summary>
    public DestructiveObject? _destructiveObject;

    /// <summary>Authored: the renderer whose colour shows the remaining number.</summary>
    public Renderer? _renderer;

    /// <summary>Authored, optional: the label that shows the remaining number, as gates and hoops show theirs.</summary>
    public Label? _valueText;

    /// <summary>The dummy bursts, just before it is gone; raised for what the player sees, not for play.</summary>
    public event Action<Dummy>? Bursting;

    private Vector3 _initialPosition;
    private int _remainCount;
    private Tweener? _tweener;

    /// <summary>Colour, height and size from the remaining number, full at the configuration's maximum.</summary>
    public void Refresh()
    {
        var settings = GameData.Instance.dummySettings;
        float t = Math.Clamp((float)_remainCount / settings.maxValue, 0f, 1f);
        if (_renderer.Exists()) _renderer.Material.Color = Color.Lerp(settings.minColor, settings.maxColor, t);
        if (_valueText.Exists()) _valueText.Text = _remainCount.ToString(CultureInfo.InvariantCulture);
        // Absolute heights: the level is built around them, wherever the dummy was placed.
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, LowHeight + HeightRange * t, position.Z);
        Transform.LocalScale = new Vector3(SmallScale + t);
    }

    protected override void OnCreate()
    {
        _initialPosition = Transform.Position;
        _remainCount = value;
        Refresh();
    }

    protected override void OnTriggerEntry(Collider other)
    {
        if (MainBallContact.Of(other) is not { } player) return;
        if (_tweener is not null)
        {
            _tweener.Kill();
            Transform.Position = _initialPosition;
        }
        _tweener = Transform.TweenShakePosition(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, snapping: false, fadeOut: true);

        World.Audio.Raise(SoundCues.Hit);
        // With the crowd's last ball the level ends in here.
        player.DestroyBall();
        _remainCount--;
        if (_remainCount > 0)
        {
            Refresh();
            return;
        }
        Burst(player);
    }

    private void Burst(Player player)
    {
        // An emptied crowd has already completed the level; a second run would only report it twice.
        if (completeLevelAfterDestroy && player.IsReachFinish && player.BallCount > 0)
        {
            var manager = GameManager.Instance;
            if (manager.Exists()) manager.OnLevelCompleted();
        }
        if (_destructiveObject.Exists())
        {
            _destructiveObject.IsDestroyable = true;
            _destructiveObject.DestroySeconds = PieceSeconds;
            _destructiveObject.ExplodeFromPosition(Transform.Position - BurstCentreBehind * Transform.Forward, BurstPowerMin, BurstPowerMax);
        }
        World.Audio.Raise(SoundCues.Burst);
        Bursting?.Invoke(this);
        Object.Destroy();
    }
}

using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Kolvari.Gameplay.Rig;
using Pelloran.Data;
using Pelloran.Definitions;
using Pelloran.Managers;

namespace Pelloran.Gameplay;

/// <summary>
/// A hoop that takes <see cref="value"/> main balls from the crowd, one per contact, and throws
/// each in on a jump arc. The throw is staged: a close camera and no steering at the first
/// ball, slow motion once as the first jump nears its end, a wider camera and a shake at the
/// first landing, and the follow camera back once the last ball has landed. The hoop takes a
/// ball per contact of the main ball and never slower than the configured pace; the crowd steers
/// again as soon as the last ball is thrown and runs on while the balls fly. Before the first
/// ball its floor and label tell whether the crowd is big enough to fill it. A crowd that misses
/// the hoop after its first ball is let go with the balls the hoop has taken.
/// </summary>
public sealed class Hoop : Component
{
    public const string DestroyTrigger = "Destroy";
    public const string ActionTrigger = "Action";

    // More balls to spare than this and the hoop shows good.
    private const int GoodSurplus = 6;
    private const float SlowMotionFraction = 0.75f;
    private const float SlowMotionScale = 0.3f;
    private const float SlowMotionSeconds = 0.5f;
    private const float ShakeSeconds = 2f;
    private const float ShakeStrength = 2f;
    private const float LandingSearchDistance = 10f;
    private const int FirstNavigationArea = 1;
    private const float SettleSeconds = 0.1f;
    private const float RemoveBallDelay = 3f;
    private static readonly Vector3 SettleLift = new(0f, 1f, 0f);

    /// <summary>The number of balls the hoop takes.</summary>
    public int value;

    /// <summary>Hoops grouped with this one: taking it switches them off.</summary>
    public List<Hoop>? OtherHoopList = new();

    /// <summary>Authored: the label.</summary>
    public Label? _valueText;

    /// <summary>Authored: the floor area coloured good, neutral or bad.</summary>
    public Renderer? _floorRenderer;

    /// <summary>Authored: the jump target.</summary>
    public SceneObject? _hoopObject;

    /// <summary>Authored: plays "Action" at every landing.</summary>
    public Animator? _hoopAnimator;

    /// <summary>Authored: played at every landing.</summary>
    public ParticleSystem? _smokeParticle;

    /// <summary>The main ball's first contact put the hoop in use; raised for what the player sees, not for play.</summary>
    public event Action<Hoop>? Taken;

    private readonly List<Collider> _touching = new();
    private Animator? _animator;
    private Collider? _collider;
    private bool _isTriggered;
    private Sequence? _sequence;
    private int _textValue;
    private bool _isShaked;
    private bool _isScaleTriggered;
    private DrainPace? _pace;

    /// <summary>Balls still to be thrown; set to <see cref="value"/> at the first ball.</summary>
    public int RemainingCount { get; set; }

    /// <summary>Switches off the colliders of the grouped hoops.</summary>
    public void DisableOtherHoops()
    {
        if (OtherHoopList is null) return;
        foreach (var hoop in OtherHoopList)
            if (hoop.Exists() && hoop._collider.Exists()) hoop._collider.Enabled = false;
    }

    /// <summary>Colours the floor and the label by whether the crowd can fill the hoop; fixed once the hoop is in use.</summary>
    public void RefreshColors()
    {
        if (_sequence is not null) return;
        var player = GameManager.Instance?.player;
        int count = player.Exists() ? player.BallCount : 0;
        var settings = GameData.Instance.hoopSettings;
        var color = count < value ? settings.badColor
            : count > value + GoodSurplus ? settings.goodColor
            : settings.neutralColor;
        if (_floorRenderer.Exists()) _floorRenderer.Material.Color = color;
        if (_valueText.Exists()) _valueText.Color = color;
    }

    /// <summary>Takes the hoop out of the level's list and destroys its object.</summary>
    public void Destroy()
    {
        var manager = GameManager.Instance;
        if (manager.Exists()) manager.hoops.Remove(this);
        Object.Destroy();
    }

    protected override void OnCreate()
    {
        _collider = GetComponent<Collider>();
        _animator = GetComponent<Animator>();
    }

    protected override void OnStart() => ShowNumber(value);

    protected override void OnTriggerEntry(Collider other)
    {
        _touching.Add(other);
        TakeIfMainBall(other);
    }

    protected override void OnTriggerExit(Collider other) => _touching.Remove(other);

    /// <summary>
    /// Two ways a crowd could leave the hoop waiting for ever, with steering off. A ball that becomes
    /// the main ball while already inside (its neighbour grazed the hoop's edge) never enters again,
    /// so its contact is taken up here. And once the main ball has run past, no ball of the crowd
    /// can reach the hoop any more: it closes with the balls it has taken. In between, the pace
    /// takes the head balls that the contacts have not.
    /// </summary>
    protected override void OnFrame()
    {
        if (_isTriggered) return;
        bool tookTouching = TakeTouchingMainBall();
        if (_isTriggered || _sequence is null || GameManager.Instance?.player is not { } player || !player.Exists()) return;
        int due = _pace?.Due(World.Time.FrameDeltaTime, RemainingCount) ?? 0;
        for (; due > 0 && !_isTriggered && player.BallCount > 0; due--) TakeHead(player);
        if (tookTouching || _isTriggered || !_collider.Exists() || !CrowdPassage.MainBallHasPassed(player, _collider)) return;
        CloseWithBallsTaken(player);
    }

    private bool TakeTouchingMainBall()
    {
        foreach (var collider in _touching)
        {
            if (MainBallContact.Of(collider) is null) continue;
            TakeIfMainBall(collider);
            return true;
        }
        return false;
    }

    private void TakeIfMainBall(Collider other)
    {
        if (_isTriggered) return;
        if (MainBallContact.Of(other) is not { } player) return;
        // A hoop with nothing to take lets the crowd through rather than swallowing balls it never throws.
        if (_sequence is null && value < 1) return;
        TakeHead(player);
    }

    private void TakeHead(Player player)
    {
        // Taking the crowd's last ball ends the level in here; the ball is still thrown.
        var ball = player.DequeueBall();
        if (!ball.Exists()) return;

        if (_sequence is null) BeginThrowing(player);
        if (RemainingCount < 1) return;
        Throw(ball);
        RemainingCount--;
        if (RemainingCount > 0) return;
        Close(player);
    }

    /// <summary>The balls not thrown will not come: the hoop counts only those in the air and, once they have landed, lets the crowd go as a full hoop does.</summary>
    private void CloseWithBallsTaken(Player player)
    {
        _textValue -= RemainingCount;
        RemainingCount = 0;
        Close(player);
        if (_textValue > 0) return;
        ShowNumber(0);
        Finish(CameraScript.Instance);
    }

    /// <summary>No more balls to take: the crowd steers again and runs on while the last ones fly.</summary>
    private void Close(Player player)
    {
        // A throw that took the crowd's last ball has ended the level: nothing is left to steer.
        if (player.BallCount > 0) player.ToggleControl(true);
        _isTriggered = true;
    }

    private void BeginThrowing(Player player)
    {
        DisableOtherHoops();
        CameraStates.SwitchTo(GameData.HoopFirstState);
        player.ToggleControl(false);
        _textValue = value;
        RemainingCount = value;
        _pace = new DrainPace(value, GameData.Instance.hoopSettings.throwTime);
        _sequence = World.Tweens.Sequence();
        Taken?.Invoke(this);
    }

    private void Throw(Ball ball)
    {
        ball.ToggleTrail(true);
        ball.MakeFree();
        var settings = GameData.Instance.hoopSettings;
        var target = _hoopObject.Exists() ? _hoopObject.Transform.Position : Transform.Position;
        var jump = ball.Transform.TweenJump(target, settings.jumpPower, 1, settings.jumpDuration).SetEase(Ease.Linear);
        jump.OnUpdate(() => OnJumpUpdate(ball, jump)).OnComplete(() => OnLanded(ball));
        // Joined at its present moment, so it flies alongside the jumps already under way.
        _sequence!.Join(jump);
        World.Audio.Raise(SoundCues.Swish);
    }

    private void OnJumpUpdate(Ball ball, Tween jump)
    {
        if (_isScaleTriggered || jump.ElapsedFraction <= SlowMotionFraction) return;
        var manager = GameManager.Instance;
        if (manager.Exists()) manager.SlowMotion(SlowMotionScale, SlowMotionSeconds);
        ball.TriggerScale();
        _isScaleTriggered = true;
    }

    private void OnLanded(Ball ball)
    {
        var rig = CameraScript.Instance;
        if (!_isShaked)
        {
            CameraStates.SwitchTo(GameData.HoopNormalState);
            if (rig.Exists()) rig.Shake(ShakeSeconds, ShakeStrength);
            _isShaked = true;
        }
        ball.ToggleTrail(false);
        if (_smokeParticle.Exists()) _smokeParticle.Play();
        if (_hoopAnimator.Exists()) _hoopAnimator.SetTrigger(ActionTrigger);
        FlingOff(ball);

        _textValue--;
        ShowNumber(_textValue);
        if (_textValue <= 0) Finish(rig);
    }

    /// <summary>
    /// Sets the ball down on the track beside the hoop, then flings it and removes it for good.
    /// With no track within reach it is flung from where it landed.
    /// </summary>
    private void FlingOff(Ball ball)
    {
        if (!World.Navigation.SamplePosition(ball.Transform.Position, LandingSearchDistance, FirstNavigationArea, out var hit))
        {
            Fling(ball);
            return;
        }
        ball.Transform.TweenMove(hit.Position + SettleLift, SettleSeconds).OnComplete(() => Fling(ball));
    }

    private static void Fling(Ball ball)
    {
        var pickup = GameData.Instance.pickupSettings;
        ball.RandomForce(pickup.destroyBallMinForce, pickup.destroyBallMaxForce);
        ball.Object.Destroy(RemoveBallDelay);
    }

    private void Finish(CameraScript? rig)
    {
        if (rig.Exists()) rig.StopShaking();
        CameraStates.SwitchTo(GameData.FollowState);
        PlayDestroy();
        if (OtherHoopList is null) return;
        foreach (var hoop in OtherHoopList)
            if (hoop.Exists()) hoop.PlayDestroy();
    }

    private void PlayDestroy()
    {
        if (_animator.Exists()) _animator.SetTrigger(DestroyTrigger);
    }

    private void ShowNumber(int number)
    {
        if (_valueText.Exists()) _valueText.Text = number.ToString(CultureInfo.InvariantCulture);
    }
}

using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Pelloran.Data;
using Pelloran.Definitions;
using Pelloran.Managers;

namespace Pelloran.Gameplay;

/// <summary>
/// An arithmetic gate. The main ball takes it: adding and multiplying gates hand the crowd
/// owner new balls over half a second; subtracting and dividing gates switch steering off and
/// then knock out the head ball once per "Ball" contact, and never slower than the configured
/// pace, until their count is used up, or until the whole crowd has run past with fewer balls
/// through the gate than that.
/// </summary>
public sealed class Pickup : Component
{
    public const string DisappearTrigger = "Disappear";
    public const string ShowTrigger = "Show";

    // New balls arrive spread over this many seconds.
    private const float AddSeconds = 0.5f;

    /// <summary>The operation of the gate.</summary>
    public PickupType type;

    /// <summary>The operand shown on the label.</summary>
    public int value;

    /// <summary>Trigger colliders of other gates, switched off when this one is taken.</summary>
    public List<Collider>? DisablePickupList = new();

    /// <summary>Authored: the label.</summary>
    public Label? _valueText;

    /// <summary>Authored: the look of an adding or multiplying gate.</summary>
    public SceneObject? _goodMesh;

    /// <summary>Authored: the look of a subtracting or dividing gate.</summary>
    public SceneObject? _badMesh;

    /// <summary>The main ball took the gate, with what it does to the crowd there; raised for what the player sees, not for play.</summary>
    public event Action<Pickup, GateEffect>? Taken;

    private Animator? _animator;
    private Collider? _collider;
    private bool _isTriggered;
    private bool _isRemoving;
    private int _remainCount;
    private DrainPace? _pace;

    /// <summary>Done for good; becoming so plays "Disappear".</summary>
    private bool IsTriggered
    {
        get => _isTriggered;
        set
        {
            _isTriggered = value;
            if (value) SetTrigger(DisappearTrigger);
        }
    }

    /// <summary>The label's sign for a type: "+", "-", "×" or "÷"; null outside the four types.</summary>
    public static string? Sign(PickupType type) => type switch
    {
        PickupType.Sum => "+",
        PickupType.Substract => "-",
        // The multiplication sign, as dividing has its own sign: a letter x reads as a typo beside "÷".
        PickupType.Multiply => "\u00d7",
        PickupType.Divide => "\u00f7",
        _ => null,
    };

    /// <summary>Whether a type grows the crowd and so wears the good look.</summary>
    public static bool IsGood(PickupType type) => type is PickupType.Sum or PickupType.Multiply;

    /// <summary>Sets the look and the label from <see cref="type"/> and <see cref="value"/>.</summary>
    public void Initialize()
    {
        if (Sign(type) is null) return;
        bool good = IsGood(type);
        if (_goodMesh.Exists()) _goodMesh.SetActive(good);
        if (_badMesh.Exists()) _badMesh.SetActive(!good);
        SetValue(value);
    }

    /// <summary>Rewrites the label with the type's sign and <paramref name="textValue"/>; the look stays.</summary>
    public void SetValue(int textValue)
    {
        var sign = Sign(type);
        if (sign is null || !_valueText.Exists()) return;
        _valueText.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", sign, textValue);
    }

    /// <summary>Switches off the listed colliders; those gates stay visible.</summary>
    public void DisableOtherPickups()
    {
        if (DisablePickupList is null) return;
        foreach (var collider in DisablePickupList)
            if (collider.Exists()) collider.Enabled = false;
    }

    protected override void OnCreate()
    {
        _animator = GetComponent<Animator>();
        _collider = GetComponent<Collider>();
    }

    protected override void OnStart() => Initialize();

    protected override void OnTriggerEntry(Collider other)
    {
        if (_isTriggered) return;
        var player = GameManager.Instance?.player;
        if (!player.Exists()) return;
        if (other.Object == player.MainBall && !Take(player)) return;
        RemoveStep(other, player);
    }

    /// <summary>
    /// The removal keeps its pace whatever touches the gate. And a crowd that grazed the gate runs on
    /// beside it with the steering off, and no ball that has passed it comes back: once the last one is
    /// beyond the gate, the removal ends with the balls that went through, and the steering is given back.
    /// </summary>
    protected override void OnFrame()
    {
        if (!_isRemoving || _isTriggered) return;
        var player = GameManager.Instance?.player;
        if (!player.Exists()) return;
        int due = _pace?.Due(World.Time.FrameDeltaTime, _remainCount) ?? 0;
        for (; due > 0 && !_isTriggered && player.BallCount > 0; due--) RemoveHead(player);
        if (_isTriggered || !_collider.Exists() || !CrowdPassage.CrowdHasPassed(player, _collider)) return;
        _remainCount = 0;
        FinishRemoval(player);
    }

    /// <summary>The main ball's contact. False for a type outside the four.</summary>
    private bool Take(Player player)
    {
        DisableOtherPickups();
        if (Sign(type) is null) return false;
        var effect = GateEffect.Of(type, value, player.BallCount);
        // Every new main ball of a removal under way touches the gate again; only the first takes it.
        if (!_isRemoving) Taken?.Invoke(this, effect);
        if (IsGood(type)) Add(player, effect.Added);
        else StartRemoval(player, effect.Removed);
        return true;
    }

    private void Add(Player player, int count)
    {
        float interval = count == 0 ? AddSeconds : AddSeconds / count;
        player.CreateBall(count, interval);
        IsTriggered = true;
    }

    private void StartRemoval(Player player, int count)
    {
        if (_isRemoving) return;
        player.ToggleControl(false);
        _isRemoving = true;
        _remainCount = count;
        _pace = new DrainPace(count, GameData.Instance.pickupSettings.removeBallTime);
        // Nothing to remove: no removal step would ever give the steering back, so finish now.
        if (_remainCount < 1) FinishRemoval(player);
    }

    /// <summary>Any "Ball" contact knocks out the crowd's head, whichever ball touched the gate.</summary>
    private void RemoveStep(Collider other, Player player)
    {
        if (!other.Object.CompareTag(Tags.Ball) || _remainCount < 1) return;
        RemoveHead(player);
    }

    private void RemoveHead(Player player)
    {
        if (player.BallCount > 0) World.Audio.Raise(SoundCues.Thud);
        player.DestroyBall();
        _remainCount--;
        if (_remainCount <= 0) FinishRemoval(player);
        else if (type == PickupType.Substract) SetTrigger(ShowTrigger);
    }

    private void FinishRemoval(Player player)
    {
        // Past the finish the steering stays off, or the crowd could be steered round the dummy and never end.
        if (!player.IsReachFinish) player.ToggleControl(true);
        IsTriggered = true;
    }

    private void SetTrigger(string trigger)
    {
        if (_animator.Exists()) _animator.SetTrigger(trigger);
    }
}

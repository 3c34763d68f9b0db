using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Pelloran.Data;
using Pelloran.Managers;

namespace Pelloran.Gameplay;

/// <summary>
/// A hoop that takes <see cref="value"/> main balls from the crowd and throws them in. Before
/// the first ball its floor and label tell whether the crowd is big enough to fill it.
/// </summary>
public sealed class Hoop : Component
{
    // More balls to spare than this and the hoop shows good.
    private const int GoodSurplus = 6;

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

    // The throw's state; the trigger hook that drives it is still to come.
#pragma warning disable CS0169, CS0649
    private Animator? _animator;
    private Collider? _collider;
    private bool _isTriggered;
    private Sequence? _sequence;
    private int _textValue;
    private bool _isShaked;
    private bool _isScaleTriggered;
#pragma warning restore CS0169, CS0649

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

    protected override void OnStart()
    {
        if (_valueText.Exists()) _valueText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnTriggerEntry(Collider other) { }
}

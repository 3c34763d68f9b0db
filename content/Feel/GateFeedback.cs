using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathx;
using Kolvari.Gameplay.Rig;
using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Pelloran.Content.Feel;

/// <summary>
/// On a gate: when the main ball takes it, the gate's sign and number rise over the crowd in the gate's
/// colour, the crowd's count pops, sparks of that colour fly where the ball went through, and a gate
/// that takes balls away knocks the view. None of it touches the crowd.
/// </summary>
public sealed class GateFeedback : Component
{
    public GateTakenLook look = new();

    /// <summary>The gate's own colour, as the text and the sparks wear it.</summary>
    public Color color = Color.White;

    public ParticleSystem? sparks;

    /// <summary>The gate's text of the latest take; empty until taken.</summary>
    public string LastText { get; private set; } = "";

    /// <summary>Follows <paramref name="gate"/>: called once, as the gate is built.</summary>
    public void Watch(Pickup gate) => gate.Taken += OnTaken;

    private void OnTaken(Pickup gate, GateEffect effect)
    {
        LastText = string.Format(CultureInfo.InvariantCulture, "{0}{1}", Pickup.Sign(gate.type), gate.value);
        var ui = UIManager.Instance;
        var count = ui?.textBallCount;
        if (ui.Exists() && ui.gamePanel.Exists() && count.Exists() && count.RectTransform is { } countRect)
        {
            float pixels = countRect.Canvas?.ScaleFactor ?? 1f;
            var at = countRect.ScreenPosition + new Vector2(0f, look.textLift * pixels);
            RisingText.Spawn(ui.gamePanel.Object, at, LastText, color, look.textSize, look.textRise, look.textSeconds);
            if (count.GetComponent<CountPop>() is { } pop)
            {
                pop.amount = look.countPop;
                pop.seconds = look.countPopSeconds;
                pop.Pop();
            }
        }
        var player = GameManager.Instance?.player;
        if (sparks.Exists())
        {
            if (player.Exists() && player.MainBall is { } ball) sparks.Transform.Position = ball.Transform.Position + look.sparksOffset;
            sparks.Play();
        }
        if (effect.Removed > 0) CameraScript.Instance?.GetComponentInChildren<CameraKick>()?.Kick(look.kickDistance, look.kickSeconds);
    }
}

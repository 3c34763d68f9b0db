using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.UI;

namespace Pelloran.Content.Results;

/// <summary>
/// Brings a result panel in: it is shown the moment the level ends, as the lifecycle says, but stays
/// clear for a beat, so the end of the level (the dummy's burst, the last ball lost) is seen in full;
/// then the shade darkens the level and the panel's parts pop into place one after another. Its buttons
/// take no tap until everything is in, so a finger still steering cannot press one unseen.
/// </summary>
public sealed class PanelEntrance : Component
{
    public float enterAfter = 1f;
    public float shadeSeconds = 0.3f;
    public float popSeconds = 0.35f;
    public float stagger = 0.12f;

    /// <summary>The panel's own shade, faded in over the level.</summary>
    public Image? shade;

    /// <summary>The parts that pop in, in order.</summary>
    public List<RectTransform> pieces = new();

    private Color _shadeColor;
    private float _age = float.NaN;

    /// <summary>Seconds since the panel was shown; none while it is not.</summary>
    public float? Age => float.IsNaN(_age) ? null : _age;

    /// <summary>Seconds from the panel being shown until its last part has popped in.</summary>
    public float Duration => enterAfter + stagger * Math.Max(0, pieces.Count - 1) + popSeconds;

    public bool IsEntered => Age >= Duration;

    /// <summary>Seconds since part <paramref name="index"/> began to pop in: below 0 while it waits.</summary>
    public float PieceAge(int index) => (Age ?? 0f) - enterAfter - stagger * index;

    protected override void OnFrame()
    {
        if (Age is null)
        {
            _age = 0f;
            if (shade.Exists()) _shadeColor = shade.Color;
        }
        else _age += World.Time.FrameDeltaTime;
        Apply();
    }

    /// <summary>Keeps the buttons from taking a tap until the panel has come in; call once its parts are in place.</summary>
    public void HoldButtons() => SetButtons(false);

    // Hidden again: a later show comes in anew, and the panel is left as it was built, buttons held.
    protected override void OnDisable()
    {
        if (Age is null) return;
        _age = Duration;
        Apply();
        _age = float.NaN;
        HoldButtons();
    }

    private void Apply()
    {
        if (shade.Exists()) shade.Color = _shadeColor with { A = _shadeColor.A * Math.Clamp((_age - enterAfter) / shadeSeconds, 0f, 1f) };
        for (int i = 0; i < pieces.Count; i++)
        {
            if (!pieces[i].Exists()) continue;
            float t = PieceAge(i) / popSeconds;
            float scale = t <= 0f ? 0f : Feel.Curves.BackOut(t);
            pieces[i].Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        SetButtons(IsEntered);
    }

    private void SetButtons(bool interactable)
    {
        foreach (var piece in pieces)
            if (piece.Exists())
                foreach (var button in piece.GetComponentsInChildren<Button>(includeInactive: true))
                    button.Interactable = interactable;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.UI;

namespace Pelloran.Content.Feel;

/// <summary>
/// A word on the canvas that pops up, rises and fades, then removes itself: what a gate did, shown
/// over the crowd. Its whole life is a function of its age, so it runs the same at any frame rate.
/// </summary>
public sealed class RisingText : Component
{
    // Share of the life spent popping up, and the share after which it fades.
    private const float PopShare = 0.18f;
    private const float FadeFrom = 0.55f;

    /// <summary>Canvas units it climbs over its life.</summary>
    public float rise;

    public float seconds = 1f;

    private Label? _label;
    private RectTransform? _rect;
    private Vector2 _start;
    private Color _color;
    private float _age;

    /// <summary>The age it has reached, in scaled seconds.</summary>
    public float Age => _age;

    /// <summary>A text on <paramref name="parent"/> centred at the screen point <paramref name="at"/> (pixels).</summary>
    public static RisingText Spawn(SceneObject parent, Vector2 at, string text, Color color, float size, float rise, float seconds)
    {
        var obj = parent.World.CreateObject("Rising Text", parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(size * text.Length, size * 1.3f);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        var rising = obj.AddComponent(new RisingText { rise = rise, seconds = seconds });
        rising.Begin(label, rect, at);
        return rising;
    }

    private void Begin(Label label, RectTransform rect, Vector2 at)
    {
        _label = label;
        _rect = rect;
        _start = at;
        _color = label.Color;
        Place();
    }

    protected override void OnLateFrame()
    {
        _age += World.Time.FrameDeltaTime;
        if (_age >= seconds)
        {
            Object.Destroy();
            return;
        }
        Place();
    }

    private void Place()
    {
        if (!_rect.Exists() || !_label.Exists()) return;
        float t = Math.Clamp(_age / seconds, 0f, 1f);
        float pixels = _rect.Canvas?.ScaleFactor ?? 1f;
        _rect.ScreenPosition = _start + new Vector2(0f, rise * pixels * Curves.QuadOut(t));
        float pop = Curves.BackOut(t / PopShare);
        _rect.Transform.LocalScale = new Vector3(pop, pop, 1f);
        float alpha = t < FadeFrom ? 1f : 1f - (t - FadeFrom) / (1f - FadeFrom);
        _label.Color = _color with { A = _color.A * alpha };
    }
}

using System.Globalization;
using System.Numerics;
using Engine.Core;
using Pelloran.Desktop.Rendering;
using Pelloran.Host.Play;
using Raylib_cs;

namespace Pelloran.Desktop.Seam;

/// <summary>
/// F3's frame-rate counter: the scene's own counter object when it has one (found by its component's
/// type name, so the desktop needs no reference to the widget), else a small text of our own.
/// </summary>
public sealed class FrameRateDisplay
{
    public const string CounterTypeName = "FPSCounter";
    private const float TextSize = 20f;
    private const float LineStep = TextSize * 1.25f;
    private const float Margin = 8f;


    public bool BuiltInShown { get; private set; }

    public void Toggle(World world)
    {
        if (FindCounter(world) is { } counter) counter.SetActive(!counter.ActiveSelf);
        else BuiltInShown = !BuiltInShown;
    }

    /// <summary>The object of the first frame-rate counter in creation order, inactive ones included.</summary>
    public static SceneObject? FindCounter(World world)
    {
        foreach (SceneObject obj in world.Objects)
        {
            if (obj.IsDestroyed) continue;
            foreach (Component component in obj.Components)
                if (component.GetType().Name == CounterTypeName) return obj;
        }
        return null;
    }

    /// <summary>In the top left corner, or below the interface where the corner is taken (a small window's level bar).</summary>
    /// <param name="droppedTicks">Ticks of <see cref="World.TickSeconds"/> the window's clock dropped after stalls.</param>
    public void Draw(TextRenderer text, long droppedTicks, IReadOnlyList<Rectangle> interfaceBoxes)
    {
        if (!BuiltInShown) return;
        string fps = string.Create(CultureInfo.InvariantCulture, $"FPS: {Raylib.GetFPS()}");
        string? lost = LostTimeText(droppedTicks);
        float width = MathF.Max(text.Measure(fps, TextSize).X, lost is null ? 0f : text.Measure(lost, TextSize).X);
        float height = TextSize + (lost is null ? 0f : LineStep);
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Rectangle block = ClearSpot.Below(new Rectangle(Margin, Margin, width, height), interfaceBoxes, screen);
        text.Draw(fps, new Vector2(block.X, block.Y), TextSize, TextAlign.Left, Raylib_cs.Color.White);
        if (lost is not null)
            text.Draw(lost, new Vector2(block.X, block.Y + LineStep), TextSize, TextAlign.Left, Raylib_cs.Color.White);
    }

    /// <summary>The play the window's clock dropped after stalls so far; null while it dropped none.</summary>
    public static string? LostTimeText(long droppedTicks)
    {
        if (droppedTicks == 0) return null;
        double seconds = droppedTicks * (double)World.TickSeconds;
        return string.Create(CultureInfo.InvariantCulture, $"Lost: {seconds:0.00} s of play");
    }
}

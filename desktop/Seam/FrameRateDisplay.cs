using System.Globalization;
using System.Numerics;
using Engine.Core;
using Pelloran.Desktop.Rendering;
using Pelloran.Host.Play;
using Raylib_cs;

namespace Pelloran.Desktop.Seam;

/// <summary>
/// F3's frame-rate counter: the scene's own counter object when it has one (found by its component's
/// type name, so the desktop needs no reference to the widget), else a small text of our own; below
/// it either way, the time each phase of the world's tick takes.
/// </summary>
public sealed class FrameRateDisplay
{
    public const string CounterTypeName = "FPSCounter";
    private const float TextSize = 20f;
    private const float LineStep = TextSize * 1.25f;
    private const float Margin = 8f;

    private readonly PhaseTimes _phases = new();
    private readonly List<string> _lines = new();

    public bool BuiltInShown { get; private set; }

    /// <summary>Whether F3 is on: the phase times show with whichever counter it switched.</summary>
    public bool PhasesShown { get; private set; }

    public void Toggle(World world)
    {
        if (FindCounter(world) is { } counter)
        {
            counter.SetActive(!counter.ActiveSelf);
            PhasesShown = counter.ActiveSelf;
        }
        else
        {
            BuiltInShown = !BuiltInShown;
            PhasesShown = BuiltInShown;
        }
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
    public void Draw(TextRenderer text, TickProfile profile, long droppedTicks, IReadOnlyList<Rectangle> interfaceBoxes)
    {
        _phases.See(profile);
        _lines.Clear();
        if (BuiltInShown)
        {
            _lines.Add(string.Create(CultureInfo.InvariantCulture, $"FPS: {Raylib.GetFPS()}"));
            if (LostTimeText(droppedTicks) is { } lost) _lines.Add(lost);
        }
        if (PhasesShown) _lines.AddRange(_phases.Lines());
        if (_lines.Count == 0) return;

        float width = 0f;
        foreach (string line in _lines) width = MathF.Max(width, text.Measure(line, TextSize).X);
        float height = TextSize + (_lines.Count - 1) * LineStep;
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Rectangle block = ClearSpot.Below(new Rectangle(Margin, Margin, width, height), interfaceBoxes, screen);
        for (int i = 0; i < _lines.Count; i++)
            text.Draw(_lines[i], new Vector2(block.X, block.Y + i * LineStep), TextSize, TextAlign.Left, Raylib_cs.Color.White);
    }

    /// <summary>The play the window's clock dropped after stalls so far; null while it dropped none.</summary>
    public static string? LostTimeText(long droppedTicks)
    {
        if (droppedTicks == 0) return null;
        double seconds = droppedTicks * (double)World.TickSeconds;
        return string.Create(CultureInfo.InvariantCulture, $"Lost: {seconds:0.00} s of play");
    }
}

using System.Globalization;
using System.Numerics;
using Engine.Core;
using Pelloran.Host.Play;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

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
    private const float PhaseTextSize = 16f;
    private const float PhaseLineStep = PhaseTextSize * 1.25f;
    private const float ShadePadding = 4f;
    private static readonly Raylib_cs.Color Shade = new(0, 0, 0, 150);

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

    /// <summary>
    /// The counter in the top left corner, or below the interface where the corner is taken (a small
    /// window's level bar); the phase times in the bottom left corner, on a shade of their own.
    /// </summary>
    /// <param name="droppedTicks">Ticks of <see cref="World.TickSeconds"/> the window's clock dropped after stalls.</param>
    public void Draw(TextRenderer text, TickProfile profile, long droppedTicks, IReadOnlyList<Rectangle> interfaceBoxes)
    {
        _phases.See(profile);
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (BuiltInShown)
        {
            _lines.Clear();
            _lines.Add(string.Create(CultureInfo.InvariantCulture, $"FPS: {Raylib.GetFPS()}"));
            if (LostTimeText(droppedTicks) is { } lost) _lines.Add(lost);
            Rectangle wanted = Block(text, TextSize, LineStep, new Vector2(Margin, Margin));
            Rectangle block = ClearSpot.Below(wanted, interfaceBoxes, screen);
            DrawLines(text, TextSize, LineStep, new Vector2(block.X, block.Y));
        }
        if (PhasesShown)
        {
            _lines.Clear();
            _lines.AddRange(_phases.Lines());
            if (_lines.Count == 0) return;
            Rectangle block = Block(text, PhaseTextSize, PhaseLineStep, Vector2.Zero);
            var at = new Vector2(Margin, screen.Y - Margin - block.Height);
            Raylib.DrawRectangleRec(new Rectangle(at.X - ShadePadding, at.Y - ShadePadding, block.Width + 2f * ShadePadding, block.Height + 2f * ShadePadding), Shade);
            DrawLines(text, PhaseTextSize, PhaseLineStep, at);
        }
    }

    private Rectangle Block(TextRenderer text, float size, float lineStep, Vector2 at)
    {
        float width = 0f;
        foreach (string line in _lines) width = MathF.Max(width, text.Measure(line, size).X);
        return new Rectangle(at.X, at.Y, width, size + (_lines.Count - 1) * lineStep);
    }

    private void DrawLines(TextRenderer text, float size, float lineStep, Vector2 at)
    {
        for (int i = 0; i < _lines.Count; i++)
            text.Draw(_lines[i], new Vector2(at.X, at.Y + i * lineStep), size, TextAlign.Left, Raylib_cs.Color.White);
    }

    /// <summary>The play the window's clock dropped after stalls so far; null while it dropped none.</summary>
    public static string? LostTimeText(long droppedTicks)
    {
        if (droppedTicks == 0) return null;
        double seconds = droppedTicks * (double)World.TickSeconds;
        return string.Create(CultureInfo.InvariantCulture, $"Lost: {seconds:0.00} s of play");
    }
}

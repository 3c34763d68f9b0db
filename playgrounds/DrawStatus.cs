using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Kolvari.Gameplay.Draw;

namespace Pelloran.Playgrounds;

/// <summary>
/// Tells in words what the draw canvas did with the last stroke: how many points it holds while
/// it is drawn, why it was cleared, or what it became. After the canvas has read this frame's input.
/// </summary>
[ExecutionOrder(10)]
public sealed class DrawStatus : Component
{
    public DrawCanvas? canvas;
    public LineRenderer? line;

    private bool _wasDrawing;

    public string Text { get; private set; } = "Press inside the box and draw";

    protected override void OnFrame()
    {
        if (!canvas.Exists() || !line.Exists()) return;
        if (canvas.IsFinished)
            Text = string.Format(CultureInfo.InvariantCulture, "A block of {0} points: R to draw again", line.PositionCount);
        else if (canvas.IsDrawing)
            Text = string.Format(CultureInfo.InvariantCulture, "{0} points ({1} needed)", line.PositionCount, canvas.minNeedPoint);
        else if (_wasDrawing)
            // The canvas ends a stroke on a release only when it is too short; otherwise it left the box.
            Text = World.Input.GetMouseButtonUp(0) ? "Too short: cleared, draw again" : "Left the box: cleared, draw again";
        _wasDrawing = canvas.IsDrawing;
    }
}

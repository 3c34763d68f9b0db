using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Kolvari.UI.Debug;

/// <summary>The display resolution and a smoothed frame rate, on the label of the same object.</summary>
public class FPSCounter : UIObject
{
    // Weight of the newest frame in the moving average of the frame time.
    private const float NewestFrameWeight = 0.1f;

    // The float average settles a hair off the true frame time, so a steady 64 fps would round
    // up to 65 without this allowance.
    private const float RateRoundingTolerance = 1e-3f;

    private Label? _textObject;
    private float _deltaTime;

    protected override void OnCreate() => _textObject = GetComponent<Label>();

    protected override void OnFrame()
    {
        if (!_textObject.Exists()) return;
        _deltaTime += (World.Time.FrameDeltaTime - _deltaTime) * NewestFrameWeight;
        // Scaled frame time: slow motion shows a higher rate.
        int rate = _deltaTime > 0f ? (int)MathF.Ceiling(1f / _deltaTime - RateRoundingTolerance) : 0;
        var screen = World.Screen;
        _textObject.Text = string.Format(CultureInfo.InvariantCulture, "({0} x {1}) FPS: {2}", screen.DisplayWidth, screen.DisplayHeight, rate);
    }
}

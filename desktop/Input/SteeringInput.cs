using Pelloran.Host.Play;
using Raylib_cs;

namespace Pelloran.Desktop.Input;

/// <summary>
/// The steering that keys and a gamepad give, read once a frame: ← → and A D full tilt, the first
/// gamepad's d-pad likewise and its left stick as far as it leans; the gamepad's A button is Enter, its
/// Start button P. While the mouse button is down the mouse steers and the keys wait.
/// </summary>
public sealed class SteeringInput
{
    private const int Pad = 0;

    private bool _confirmWasDown;
    private bool _startWasDown;

    public void Update(IGameShortcuts game)
    {
        bool pad = Raylib.IsGamepadAvailable(Pad);
        bool left = Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A) || pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft);
        bool right = Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D) || pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight);
        float stick = pad ? Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX) : 0f;
        bool mouseSteers = !game.HoldsPointer && Raylib.IsMouseButtonDown(MouseButton.Left);
        game.Steer(mouseSteers ? 0f : SteeringAxis.Of(left, right, stick));

        // Raylib's own pressed state lasts one poll, and the window polls many times a frame: edges are taken here.
        bool confirm = pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown);
        bool start = pad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight);
        if (confirm && !_confirmWasDown) game.Confirm();
        if (start && !_startWasDown) game.Pause();
        (_confirmWasDown, _startWasDown) = (confirm, start);
    }
}

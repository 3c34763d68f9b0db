using Engine.Core;

namespace Pelloran.Playgrounds;

/// <summary>On the camera: which of the joystick's ways is in use, and the camera's place that shows it.</summary>
public sealed class VariantHolder : Component
{
    public JoystickBall? ball;

    private int _index;

    public JoystickVariant Variant => JoystickVariant.Cycle[_index];

    protected override void OnStart() => Apply();

    public void Next()
    {
        _index = (_index + 1) % JoystickVariant.Cycle.Count;
        Apply();
    }

    private void Apply()
    {
        Transform.Position = Variant.CameraPosition;
        Transform.EulerAngles = Variant.CameraAngles;
        if (ball.Exists()) ball.Use(Variant.Plane, Variant.UseNavMesh);
    }
}

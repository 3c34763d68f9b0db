using Engine.Rendering;

namespace Pelloran.Desktop.Rendering;

/// <summary>The toolkit's view of an engine camera: same place, direction, roll and vertical field of view.</summary>
public static class EngineCamera
{
    public static CameraView ToView(Camera camera)
    {
        var transform = camera.Transform;
        return new CameraView(transform.Position, transform.Position + transform.Forward, transform.Up, camera.FieldOfView);
    }
}

using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>All balls of a frame as sphere impostors in one draw, each in its own colour.</summary>
public sealed class BallRenderer : IDisposable
{
    private readonly QuadBatch _quads = new("ball", BallShaderSource.Vertex, BallShaderSource.Fragment);
    private readonly SceneUniforms _uniforms;
    private readonly int _lightInView;
    private QuadItem[] _buffer = new QuadItem[512];

    public BallRenderer()
    {
        _uniforms = new SceneUniforms(_quads.Shader);
        _lightInView = Raylib.GetShaderLocation(_quads.Shader, "lightInView");
    }

    public void Prepare(SceneLight light, CameraView view)
    {
        _uniforms.Set(light, view);
        Raylib.SetShaderValue(_quads.Shader, _lightInView, LightInView(light, view), ShaderUniformDataType.Vec3);
    }

    /// <summary>The way to the light in the view's axes: right, up and towards the camera. The mirror into GL's space leaves these alone.</summary>
    public static Vector3 LightInView(SceneLight light, CameraView view)
    {
        Vector3 toLight = -Vector3.Normalize(light.Direction);
        return new Vector3(Vector3.Dot(toLight, view.Right), Vector3.Dot(toLight, view.TrueUp), Vector3.Dot(toLight, -view.Forward));
    }

    public void Draw(ReadOnlySpan<BallInstance> balls)
    {
        _buffer = InstancePacking.PackBalls(balls, _buffer);
        _quads.Draw(_buffer.AsSpan(0, balls.Length));
    }

    public void Dispose() => _quads.Dispose();
}

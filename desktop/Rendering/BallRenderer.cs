using System.Numerics;

namespace Pelloran.Desktop.Rendering;

/// <summary>All balls of a frame as sphere impostors in one instanced draw, each in its own colour.</summary>
public sealed class BallRenderer : IDisposable
{
    private readonly InstancedQuads _quads = new("ball", BallShaderSource.Vertex, BallShaderSource.Fragment);
    private readonly SceneUniforms _uniforms;
    private Matrix4x4[] _buffer = new Matrix4x4[512];

    public BallRenderer() => _uniforms = new SceneUniforms(_quads.Shader);

    public void Prepare(SceneLight light, CameraView view) => _uniforms.Set(light, view);

    public void Draw(ReadOnlySpan<BallInstance> balls)
    {
        _buffer = InstancePacking.PackBalls(balls, _buffer);
        _quads.Draw(_buffer, balls.Length);
    }

    public void Dispose() => _quads.Dispose();
}

namespace Pelloran.Desktop.Rendering;

/// <summary>All balls of a frame as sphere impostors in one draw, each in its own colour.</summary>
public sealed class BallRenderer : IDisposable
{
    private readonly QuadBatch _quads = new("ball", BallShaderSource.Vertex, BallShaderSource.Fragment);
    private readonly SceneUniforms _uniforms;
    private QuadItem[] _buffer = new QuadItem[512];

    public BallRenderer() => _uniforms = new SceneUniforms(_quads.Shader);

    public void Prepare(SceneLight light, CameraView view) => _uniforms.Set(light, view);

    public void Draw(ReadOnlySpan<BallInstance> balls)
    {
        _buffer = InstancePacking.PackBalls(balls, _buffer);
        _quads.Draw(_buffer.AsSpan(0, balls.Length));
    }

    public void Dispose() => _quads.Dispose();
}

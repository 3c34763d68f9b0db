using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// All balls of a frame as sphere impostors in one draw, each in its own colour: as points, one corner a
/// ball, or as quads where the renderer cannot draw points or a ball is nearer than its widest point allows.
/// </summary>
public sealed class BallRenderer : IDisposable
{
    private const float Reach = 1.08f;

    private readonly QuadBatch _quads = new("ball", BallShaderSource.Vertex, BallShaderSource.Fragment);
    private readonly Shader _pointShader = ShaderLoader.Load("ball point", BallShaderSource.PointVertex, BallShaderSource.PointFragment);
    private readonly PointBatch _points;
    private readonly SceneUniforms _quadUniforms, _pointUniforms;
    private readonly int _quadLightInView, _pointLightInView, _pixelsPerUnitLocation;
    private QuadItem[] _buffer = new QuadItem[512];
    private int _packed;
    private CameraView _view;
    private float _pixelsPerUnitSent = float.NaN;
    private float _pixelsPerUnit;

    public BallRenderer()
    {
        _points = new PointBatch(_pointShader);
        _quadUniforms = new SceneUniforms(_quads.Shader);
        _pointUniforms = new SceneUniforms(_pointShader);
        _quadLightInView = Raylib.GetShaderLocation(_quads.Shader, "lightInView");
        _pointLightInView = Raylib.GetShaderLocation(_pointShader, "lightInView");
        _pixelsPerUnitLocation = Raylib.GetShaderLocation(_pointShader, "pixelsPerUnit");
    }

    /// <summary>Call inside the 3D view, once it draws into what it will be drawn to: the points' size follows its height.</summary>
    public void Prepare(SceneLight light, CameraView view)
    {
        _view = view;
        _quadUniforms.Set(light, view);
        _pointUniforms.Set(light, view);
        Vector3 lightInView = LightInView(light, view);
        Raylib.SetShaderValue(_quads.Shader, _quadLightInView, lightInView, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_pointShader, _pointLightInView, lightInView, ShaderUniformDataType.Vec3);
        _pixelsPerUnit = Rlgl.GetFramebufferHeight() * 0.5f / MathF.Tan(view.FovY * MathF.PI / 360f);
        if (_pixelsPerUnit != _pixelsPerUnitSent)
        {
            Raylib.SetShaderValue(_pointShader, _pixelsPerUnitLocation, _pixelsPerUnit, ShaderUniformDataType.Float);
            _pixelsPerUnitSent = _pixelsPerUnit;
        }
    }

    /// <summary>The way to the light in the view's axes: right, up and towards the camera. The mirror into GL's space leaves these alone.</summary>
    public static Vector3 LightInView(SceneLight light, CameraView view)
    {
        Vector3 toLight = -Vector3.Normalize(light.Direction);
        return new Vector3(Vector3.Dot(toLight, view.Right), Vector3.Dot(toLight, view.TrueUp), Vector3.Dot(toLight, -view.Forward));
    }

    /// <summary>Packs the balls as the shaders read them, ready for <see cref="Draw"/>; no GL, so it may run on another thread.</summary>
    public void Pack(ReadOnlySpan<BallInstance> balls)
    {
        _buffer = InstancePacking.PackBalls(balls, _buffer);
        _packed = balls.Length;
    }

    /// <summary>Draws <paramref name="balls"/>, as <see cref="Pack"/> last packed them.</summary>
    public void Draw(ReadOnlySpan<BallInstance> balls)
    {
        if (balls.Length != _packed) throw new InvalidOperationException($"{balls.Length} balls to draw, but {_packed} were packed");
        ReadOnlySpan<QuadItem> items = _buffer.AsSpan(0, _packed);
        if (PointBatch.IsAvailable && WidestPoint(balls) <= _points.LargestPoint) _points.Draw(items);
        else _quads.Draw(items);
    }

    public void Dispose()
    {
        _points.Dispose();
        Raylib.UnloadShader(_pointShader);
        _quads.Dispose();
    }

    // As the point shader sizes them, in pixels.
    private float WidestPoint(ReadOnlySpan<BallInstance> balls)
    {
        float widest = 0f;
        foreach (ref readonly BallInstance ball in balls)
            widest = MathF.Max(widest, 2f * Reach * ball.Radius * _pixelsPerUnit / MathF.Max(_view.DepthOf(ball.Position), 1e-3f));
        return widest;
    }
}

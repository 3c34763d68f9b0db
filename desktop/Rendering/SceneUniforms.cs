/*
 * Brings one shader's light, fog and camera uniforms up to date before it draws. The constructor
 * looks up the locations, and the public Set compares its arguments with the last values sent,
 * passing them to SetLight or SetView only on a difference. Those two turn world vectors into GL
 * space and colours into 0 to 1 vectors. The remembered values describe this shader's program
 * alone, so writing these uniforms elsewhere would leave them out of step.
 */
using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// The light, fog and camera uniforms a shader shares with the others, located once. A program keeps its
/// uniforms, so each is sent only when it changed: the light stays as it is for a whole level, and every
/// uniform sent costs a program switch there and back.
/// </summary>
public sealed class SceneUniforms
{
    private readonly Shader _shader;
    private readonly int _toLight;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _cameraPosition;
    private readonly int _viewRight;
    private readonly int _viewUp;
    private readonly int _towardCamera;
    /// <summary>
    /// Null until the first Set, which therefore sends both groups whatever their values.
    /// </summary>
    private SceneLight? _lightSent;
    private CameraView? _viewSent;

    public SceneUniforms(Shader shader)
    {
        _shader = shader;
        _toLight = Raylib.GetShaderLocation(shader, "toLight");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        _viewRight = Raylib.GetShaderLocation(shader, "viewRight");
        _viewUp = Raylib.GetShaderLocation(shader, "viewUp");
        _towardCamera = Raylib.GetShaderLocation(shader, "towardCamera");
    }

    public void Set(SceneLight light, CameraView view)
    {
        if (_lightSent is not { } sent || !sent.SameAs(light))
        {
            SetLight(light);
            _lightSent = light;
        }
        if (_viewSent != view)
        {
            SetView(view);
            _viewSent = view;
        }
    }

    private void SetLight(SceneLight light)
    {
        // Direction is the way the light travels, so it is negated to point at the light: (0, -2,
        // 0) becomes (0, 1, 0) before the GL conversion.
        Set(_toLight, MirrorSpace.ToGl(-Vector3.Normalize(light.Direction)));
        Set(_lightColor, Rgb(light.LightColor));
        Set(_ambientColor, Rgb(light.Ambient));
        Set(_fogColor, Rgb(light.Fog));
        // Checked here because the Set helper sends only Vec3 values, and this one is a Vec2.
        if (_fogRange >= 0)
            Raylib.SetShaderValue(_shader, _fogRange, new Vector2(light.FogStart, light.FogEnd), ShaderUniformDataType.Vec2);
    }

    private void SetView(CameraView view)
    {
        Set(_cameraPosition, MirrorSpace.ToGl(view.Position));
        Set(_viewRight, MirrorSpace.ToGl(view.Right));
        Set(_viewUp, MirrorSpace.ToGl(view.TrueUp));
        Set(_towardCamera, MirrorSpace.ToGl(-view.Forward));
    }

    private void Set(int location, Vector3 value)
    {
        // Raylib returns -1 for a uniform the program lacks, so a shader may use just some of
        // them.
        if (location >= 0) Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
    }

    private static Vector3 Rgb(Color color) => SceneLight.Rgb(color);
}

using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>What one frame shows in the world, as plain lists; <see cref="SceneFrameDrawer"/> draws it in the right order.</summary>
public sealed class SceneFrame
{
    public CameraView Camera { get; set; } = new(new(0f, 10f, -15f), new(0f, 0f, 10f), 50f);
    public SceneLight Light { get; set; } = SceneLight.Daylight;
    public Color Sky => Light.Fog;
    public List<MeshDraw> Opaque { get; } = [];
    public List<MeshDraw> SeeThrough { get; } = [];
    public List<BallInstance> Balls { get; } = [];
    public List<BlobShadow> Shadows { get; } = [];
    public List<Particle> Particles { get; } = [];
    public List<Trail> Trails { get; } = [];
    public List<WorldLabel> Labels { get; } = [];
}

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
    public List<UploadedMeshDraw> Uploaded { get; } = [];
    public List<BallInstance> Balls { get; } = [];
    public List<BlobShadow> Shadows { get; } = [];
    public List<Particle> Particles { get; } = [];
    public List<Trail> Trails { get; } = [];
    public List<WorldLabel> Labels { get; } = [];

    /// <summary>Empties every list, so one frame object can be filled again each frame without new allocations.</summary>
    public void Clear()
    {
        Opaque.Clear();
        SeeThrough.Clear();
        Uploaded.Clear();
        Balls.Clear();
        Shadows.Clear();
        Particles.Clear();
        Trails.Clear();
        Labels.Clear();
    }
}

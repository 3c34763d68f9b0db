using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Everything the desktop draws with, loaded once after the window opens and disposed before it closes.
/// A frame: <see cref="Begin3D"/>, meshes, shadows, balls, see-through meshes, effects, <see cref="End3D"/>,
/// then labels and interface.
/// </summary>
public sealed class DrawToolkit : IDisposable
{
    // A near plane further out than Raylib's default keeps depth precise enough for the shadows far down the track.
    public const double NearPlane = 0.1;
    public const double FarPlane = 400.0;

    // More than a frame flushes the batch (a frame with many labels flushes more often, and then waits at times).
    private const int BatchBufferCount = 24;
    private const int BatchBufferQuads = 1024;

    /// <param name="font">The game font rasterised beforehand; loaded here when none.</param>
    public DrawToolkit(FontAtlas? font = null)
    {
        Rlgl.SetClipPlanes(NearPlane, FarPlane);
        _batchBuffers = new BatchBuffers(BatchBufferCount, BatchBufferQuads);
        Meshes = new LitMeshRenderer();
        Balls = new BallRenderer();
        Shadows = new ShadowRenderer();
        Particles = new ParticleRenderer();
        Text = new TextRenderer(font);
    }

    private readonly BatchBuffers _batchBuffers;

    public LitMeshRenderer Meshes { get; }
    public BallRenderer Balls { get; }
    public ShadowRenderer Shadows { get; }
    public ParticleRenderer Particles { get; }
    public TextRenderer Text { get; }

    public void Begin3D(CameraView view, SceneLight light)
    {
        Raylib.BeginMode3D(MirrorSpace.ToCamera(view));
        // The mirror flips every triangle's winding, so faces cannot be told front from back.
        Rlgl.DisableBackfaceCulling();
        Meshes.Prepare(light, view);
        Balls.Prepare(light, view);
    }

    public void End3D()
    {
        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Text.Dispose();
        Particles.Dispose();
        Shadows.Dispose();
        Balls.Dispose();
        Meshes.Dispose();
        _batchBuffers.Dispose();
    }
}

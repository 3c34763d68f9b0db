using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Rendering;
using RayMesh = Raylib_cs.Mesh;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Turns what the engine collected for a frame into the toolkit's <see cref="SceneFrame"/>: built-in
/// meshes as unit meshes, spheres as impostor balls with blob shadows, other meshes through
/// <c>upload</c> (flat-shaded as their material asks), world lines as trails, world labels and live particles. No drawing happens here.
/// </summary>
public sealed class EngineFrameBuilder(Func<Mesh, bool, RayMesh> upload)
{
    private const float ShadowStrength = 0.25f;
    private const float ShadowSpread = 1.3f;

    // Higher than this above the ground a ball's shadow has faded out.
    private const float ShadowFadeHeight = 6f;

    // Below this many world units a label is too small to read and is left out.
    private const float MinimumLabelHeight = 0.02f;

    /// <summary>The height of the ground the blob shadows lie on.</summary>
    public float GroundHeight { get; set; }

    private ViewVolume? _volume;
    private readonly CrowdedShadows _crowded = new();
    private readonly List<Vector3> _casters = [];
    private readonly List<float> _casterRadii = [];
    private bool[] _hidden = [];
    private readonly List<MeshRenderer> _balls = [];

    /// <summary>A whole frame, as <see cref="EngineSceneDrawer"/> fills it part by part.</summary>
    public void Fill(SceneFrame frame, DrawList list, World world)
    {
        FillScenery(frame, list, world);
        FillCrowd(frame);
        FillShadows(frame);
        FillEffects(frame, list, world);
        FillLabels(frame, list);
    }

    /// <summary>
    /// Empties the frame and adds the view, the light and every mesh but the balls: what can be drawn first.
    /// The balls' renderers are put by for <see cref="FillCrowd"/>, so the crowd is not looked for twice.
    /// </summary>
    public void FillScenery(SceneFrame frame, DrawList list, World world)
    {
        frame.Clear();
        _balls.Clear();
        _volume = null;
        if (list.Camera is { } camera)
        {
            frame.Camera = EngineCamera.ToView(camera);
            // The fog fades the far track into the sky, so it takes the sky's colour.
            frame.Light = SceneLight.Daylight with { Fog = EngineColor.ToRaylib(camera.BackgroundColor) };
            float aspect = world.Screen.Height > 0 ? world.Screen.Width / (float)world.Screen.Height : 1f;
            _volume = new ViewVolume(frame.Camera, aspect, frame.Light.FogEnd);
        }
        else frame.Light = SceneLight.Daylight;
        foreach (MeshRenderer renderer in list.MeshRenderers)
        {
            if (renderer.Mesh is not { } mesh) continue;
            if (BuiltInMeshFit.IsSphere(mesh)) _balls.Add(renderer);
            else AddMesh(frame, renderer, mesh);
        }
        Vector3 eye = frame.Camera.Position;
        frame.SeeThrough.Sort((a, b) =>
            Vector3.DistanceSquared(b.World.Translation, eye).CompareTo(Vector3.DistanceSquared(a.World.Translation, eye)));
    }

    /// <summary>Adds the balls <see cref="FillScenery"/> found, and a shadow for each that is off the ground.</summary>
    public void FillCrowd(SceneFrame frame)
    {
        _casters.Clear();
        _casterRadii.Clear();
        foreach (MeshRenderer renderer in _balls)
            AddBall(frame, renderer.Transform.LocalToWorldMatrix, renderer.SharedMaterial);
    }

    /// <summary>Leaves out the shadows of balls inside a crowd, which the balls around them hide (<see cref="CrowdedShadows"/>).</summary>
    public void FillShadows(SceneFrame frame)
    {
        List<BlobShadow> shadows = frame.Shadows;
        if (_hidden.Length < shadows.Count) _hidden = new bool[Math.Max(shadows.Count, _hidden.Length * 2)];
        _crowded.Find(CollectionsMarshal.AsSpan(_casters), CollectionsMarshal.AsSpan(_casterRadii), _hidden);
        int kept = 0;
        for (int i = 0; i < shadows.Count; i++)
            if (!_hidden[i]) shadows[kept++] = shadows[i];
        shadows.RemoveRange(kept, shadows.Count - kept);
    }

    /// <summary>Adds the trails and the live particles.</summary>
    public void FillEffects(SceneFrame frame, DrawList list, World world)
    {
        foreach (LineRenderer line in list.WorldLines) AddTrail(frame, line);
        AddParticles(frame, world);
    }

    public void FillLabels(SceneFrame frame, DrawList list)
    {
        foreach (Engine.UI.Label label in list.WorldLabels) AddLabel(frame, label);
    }

    // A label shrinks with what carries it, so a gate that shrinks away takes its label along. It fades into
    // the fog with its gate, or far gates' numbers would hang in the sky, over the level bar at the top; but
    // later than the gate, whole until the fog is half way, so the row after the next can be read ahead.
    private const float LabelFogShare = 0.5f;

    private static void AddLabel(SceneFrame frame, Engine.UI.Label label)
    {
        float height = label.WorldHeight * MathF.Abs(label.Transform.LossyScale.Y);
        if (label.Text.Length == 0 || height < MinimumLabelHeight) return;
        Vector3 position = label.Transform.Position;
        float clear = Math.Clamp((1f - frame.Light.FogAt(Vector3.Distance(position, frame.Camera.Position))) / LabelFogShare, 0f, 1f);
        Raylib_cs.Color color = EngineColor.ToRaylib(label.Color with { A = label.Color.A * clear });
        if (color.A == 0) return;
        frame.Labels.Add(new WorldLabel(position, label.Text, height, color));
    }

    private void AddMesh(SceneFrame frame, MeshRenderer renderer, Mesh mesh)
    {
        Engine.Mathx.Color color = renderer.SharedMaterial?.Color ?? Engine.Mathx.Color.White;
        Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
        if (BuiltInMeshFit.TryFit(mesh, out MeshKind kind, out Matrix4x4 fit))
        {
            Matrix4x4 placed = fit * world;
            if (!MaySee(placed, 0.5f * BuiltInMeshFit.UnitSize(kind))) return;
            var draw = new MeshDraw(kind, placed, EngineColor.ToRaylib(color));
            (color.A < 1f ? frame.SeeThrough : frame.Opaque).Add(draw);
            return;
        }
        if (mesh.Triangles.Length == 0) return;
        bool flat = renderer.SharedMaterial?.FlatShaded ?? false;
        frame.Uploaded.Add(new UploadedMeshDraw(upload(mesh, flat), world, EngineColor.ToRaylib(color), flat));
    }

    /// <summary>A ball from its world matrix: reading its transform again would walk its parents twice more, for each of hundreds of balls.</summary>
    private void AddBall(SceneFrame frame, Matrix4x4 world, Material? material)
    {
        float radius = 0.5f * LargestScale(world);
        Vector3 centre = world.Translation;
        if (!MaySee(centre, radius * ShadowSpread)) return;
        var color = EngineColor.ToRaylib(material?.Color ?? Engine.Mathx.Color.White);
        var pattern = material?.Pattern ?? SurfacePattern.Plain;
        frame.Balls.Add(new BallInstance(centre, radius, color, pattern == SurfacePattern.Plain ? color : EngineColor.ToRaylib(material!.PatternColor), pattern));
        float height = centre.Y - radius - GroundHeight;
        float strength = ShadowStrength * Math.Clamp(1f - height / ShadowFadeHeight, 0f, 1f);
        if (strength > 0f && centre.Y > GroundHeight)
        {
            frame.Shadows.Add(new BlobShadow(centre with { Y = GroundHeight }, radius * ShadowSpread, strength));
            _casters.Add(centre);
            _casterRadii.Add(radius);
        }
    }

    private bool MaySee(Vector3 centre, float radius) => _volume is not { } volume || volume.MaySee(centre, radius);

    /// <summary>Whether the box a placement makes of one centred on the origin with the given half size may be seen.</summary>
    private bool MaySee(Matrix4x4 placed, Vector3 half) => _volume is not { } volume || volume.MaySee(placed.Translation,
        new Vector3(placed.M11, placed.M12, placed.M13) * half.X,
        new Vector3(placed.M21, placed.M22, placed.M23) * half.Y,
        new Vector3(placed.M31, placed.M32, placed.M33) * half.Z);

    /// <summary>The largest factor by which a world matrix stretches any axis.</summary>
    private static float LargestScale(Matrix4x4 m) => MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    /// <summary>
    /// A line as a trail, oldest point first. Which end is the newest the line does not say; it is the end
    /// nearer the object that carries the line, which is what leaves the trail behind it.
    /// </summary>
    private static void AddTrail(SceneFrame frame, LineRenderer line)
    {
        if (line.PositionCount < 2) return;
        var points = new Vector3[line.PositionCount];
        for (int i = 0; i < points.Length; i++)
            points[i] = line.Space == LineSpace.Local ? line.Transform.TransformPoint(line.GetPosition(i)) : line.GetPosition(i);
        Vector3 carrier = line.Transform.Position;
        if (Vector3.DistanceSquared(points[0], carrier) < Vector3.DistanceSquared(points[^1], carrier)) Array.Reverse(points);
        frame.Trails.Add(new Trail(points, EngineColor.ToRaylib(line.Color), line.Width));
    }

    private static void AddParticles(SceneFrame frame, World world)
    {
        foreach (var system in world.Animation.ParticleSystems)
        {
            if (!system.Exists() || !system.IsActiveAndEnabled) continue;
            foreach (var particle in system.Particles)
                frame.Particles.Add(ParticleStyle.Sprite(particle, system.Look));
        }
    }
}

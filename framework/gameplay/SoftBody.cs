using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Rendering;

namespace Kolvari.Gameplay;

/// <summary>
/// Makes a mesh wobble like jelly as its object moves or turns. Each vertex has a spring that
/// pulls a simulated world position toward where the vertex sits on the rigid object, one step
/// per physics step at the pace it was tuned at whatever the step's length, and the lag is written into the object's private copy of the mesh, weighted
/// by the vertex's height in the object's box: the bottom stays rigid and the top wobbles most.
/// The authored mesh is never changed and stays the rest shape. A mesh with no height at all
/// counts as all bottom: every weight is 0 and it keeps its rest shape while the springs run.
/// The object needs a mesh filter with a mesh and a mesh renderer.
/// </summary>
public sealed class SoftBody : Component
{
    /// <summary>Multiplies the height weight before it is clamped to 1.</summary>
    public float intensity = 1f;

    /// <summary>Keep it above 0.</summary>
    public float mass = 1f;

    public float stiffness = 1f;

    /// <summary>The velocity factor of each tuned step; keep it below 1 (1 is no damping).</summary>
    public float damping = 0.75f;

    public SoftBodyVertex[] softBodyVertices = Array.Empty<SoftBodyVertex>();

    private Mesh? _oriMesh;
    private Mesh? _cloneMesh;
    private MeshRenderer? _renderer;
    private Vector3[] _vertexArray = Array.Empty<Vector3>();

    protected override void OnStart()
    {
        var filter = OwnComponent.Require<MeshFilter>(this);
        _oriMesh = filter.Mesh ?? throw new InvalidOperationException($"{nameof(SoftBody)} on '{Object.Name}': its mesh filter shows no mesh.");
        _cloneMesh = _oriMesh.Copy();
        filter.Mesh = _cloneMesh;
        _renderer = OwnComponent.Require<MeshRenderer>(this);

        var rest = _cloneMesh.Vertices;
        var localToWorld = Transform.LocalToWorldMatrix;
        softBodyVertices = new SoftBodyVertex[rest.Length];
        for (int i = 0; i < rest.Length; i++)
            softBodyVertices[i] = new SoftBodyVertex(i, rest[i], Vector3.Transform(rest[i], localToWorld));
    }

    protected override void OnPhysicsStep()
    {
        if (_oriMesh is null || _cloneMesh is null) return;
        _vertexArray = (Vector3[])_oriMesh.Vertices.Clone();
        var localToWorld = Transform.LocalToWorldMatrix;
        var worldToLocal = Transform.WorldToLocalMatrix;
        // The box of the mesh as last written, the same for every vertex of this step.
        var box = _renderer!.Bounds;
        float top = box.Max.Y;
        float height = box.Size.Y;
        float steps = World.Time.DeltaTime / SoftBodyVertex.TunedStepSeconds;

        foreach (var v in softBodyVertices)
        {
            var rest = _vertexArray[v.ID];
            var target = Vector3.Transform(rest, localToWorld);
            v.Shake(target, mass, stiffness, damping, steps);
            var local = Vector3.Transform(v.Position, worldToLocal);
            _vertexArray[v.ID] = rest + (local - rest) * Weight(top, height, target.Y);
        }
        _cloneMesh.Vertices = _vertexArray;
    }

    /// <summary>The rest position's height within the box, 0 at its bottom and 1 at its top, times the intensity, clamped.</summary>
    private float Weight(float top, float height, float y)
    {
        // No height: everything is at the bottom, and 0 / 0 must not reach the mesh.
        if (!(height > 0f)) return 0f;
        return MathUtil.Clamp01((1f - (top - y) / height) * intensity);
    }
}

using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Pelloran.Gameplay;

/// <summary>
/// A ball of the crowd. It has no behaviour of its own per frame: the formation places it, the
/// steering drives it while it is the main ball, and it is freed when it leaves the crowd for good.
/// </summary>
public sealed class Ball : Component
{
    public const string JumpTrigger = "Jump";
    public const string ScaleTrigger = "Scale";

    public NavMeshAgent? navAgent;
    public Rigidbody? rbody;
    public Animator? animator;

    private Collider? _collider;

    /// <summary>Authored: the child that carries the visible ball; its animation may move it off the body.</summary>
    public SceneObject? _meshObject;

    /// <summary>Authored: the trail shown while the ball flies into a hoop.</summary>
    public SceneObject? _trailObject;

    public SceneObject? MeshObject => _meshObject;

    protected override void OnCreate()
    {
        navAgent = GetComponent<NavMeshAgent>();
        rbody = GetComponent<Rigidbody>();
        animator = GetComponent<Animator>();
        _collider = GetComponent<Collider>();
    }

    public void Jump() => SetTrigger(JumpTrigger);

    public void TriggerScale() => SetTrigger(ScaleTrigger);

    /// <summary>Turns the ball into an ordinary physics body at the place where it is seen.</summary>
    public void MakeFree()
    {
        Transform.SetParent(null, keepWorldPlacement: true);
        if (navAgent.Exists()) navAgent.Enabled = false;
        if (rbody.Exists()) rbody.IsKinematic = false;
        if (_collider.Exists()) _collider.IsTrigger = false;
        // The mesh may have been carried off by an animation; move the body under it so the
        // visible ball does not jump.
        if (_meshObject.Exists())
        {
            var mesh = _meshObject.Transform;
            Transform.Position = Transform.TransformPoint(mesh.LocalPosition);
            mesh.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>A random velocity change, independent of mass: sideways either way, up and forward.</summary>
    public void RandomForce(float minForce, float maxForce)
    {
        var random = World.Random;
        float x = random.Range(-maxForce, maxForce);
        float y = random.Range(minForce, maxForce);
        float z = random.Range(minForce, maxForce);
        if (rbody.Exists()) rbody.AddVelocityChange(new Vector3(x, y, z));
    }

    public void ToggleTrail(bool toggle)
    {
        if (_trailObject.Exists()) _trailObject.SetActive(toggle);
    }

    private void SetTrigger(string trigger)
    {
        if (animator.Exists()) animator.SetTrigger(trigger);
    }
}

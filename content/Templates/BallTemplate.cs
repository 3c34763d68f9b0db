using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Kolvari.Helpers;
using Pelloran.Content.Play;
using Pelloran.Definitions;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>
/// The pooled ball: tag "Ball", a trigger sphere, a kinematic body, a disabled agent, an animator
/// for "Jump" and "Scale", the mesh as its first child (in the skin chosen, if any) and a hidden trail.
/// </summary>
public static class BallTemplate
{
    public const string MeshChild = "Mesh";
    public const string TrailChild = "Trail";

    public static Template Build(BallLook look, BallSkin? skin = null) => new(Pelloran.Gameplay.Player.BallPoolTag, root =>
    {
        root.Tag = Tags.Ball;
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = look.radius });
        root.AddComponent(new Rigidbody { IsKinematic = true });
        var agent = root.AddComponent(new NavMeshAgent { BaseOffset = look.baseOffset });
        agent.Enabled = false;

        // Most pooled copies never leave the pool in a level: a copy built put away gets its animator, look and
        // trail when first taken, in the creation orders they would have had now.
        if (root.ActiveSelf) BuildLookAndBall(root, look, skin);
        else root.World.BuildOnFirstActivation(root, LaterObjects, LaterComponents, copy => BuildLookAndBall(copy, look, skin));
    });

    // The mesh and the trail; the animator, their filter, renderer, line and recorder and the ball itself.
    private const int LaterObjects = 2;
    private const int LaterComponents = 6;

    private static void BuildLookAndBall(SceneObject root, BallLook look, BallSkin? skin)
    {
        ClipData.AddAnimator(root, look.clips);
        var material = new Material(MeshChild, look.color);
        skin?.ApplyTo(material);
        var mesh = Shapes.Solid(root, MeshChild, Meshes.Sphere(), Vector3.Zero, new Vector3(2f * look.radius), material);

        var trail = root.World.CreateObject(TrailChild, root.Transform);
        var line = trail.AddComponent<LineRenderer>();
        line.Color = look.trailColor;
        line.Width = look.trailWidth;
        trail.AddComponent(new TrailRecorder { points = look.trailPoints });
        trail.SetActive(false);

        var ball = root.AddComponent<Ball>();
        ball._meshObject = mesh;
        ball._trailObject = trail;
    }
}

using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Bench;

/// <summary>
/// The game's frame in engine terms: a crowd of pooled balls (trigger sphere, kinematic body,
/// agent, animator, a mesh child and a hidden trail child) runs along a walkable track through
/// listening gates, past a few balls that left the crowd and lie on the track as bodies. The
/// head's agent walks on the navigation mesh; the formation places every other ball by its world
/// position in the late frame, as the game's formation does.
/// </summary>
public sealed class CrowdRun
{
    public const float FrameSeconds = World.TickSeconds;
    // Room for the longest crowd behind the start and for every frame the bench runs ahead of it.
    private const float TrackStart = -300f;
    private const float TrackEnd = 600f;

    public const int FreedBalls = 5;

    /// <param name="gateSpacing">Distance between listening gates along the track; 0 for none.</param>
    /// <param name="listeningLane">A listening trigger along the whole track: every ball touches it all the way, and nothing begins or ends.</param>
    /// <param name="idleParts">
    /// Whether the balls carry the parts that sit idle while the crowd runs, as the game's do: the
    /// hidden trail's line and recorder, and the agent only the head uses. They never start, so the
    /// frame keeps looking at them; without them only the head has an agent.
    /// </param>
    public CrowdRun(int ballCount, float gateSpacing = 20f, bool listeningLane = false, bool idleParts = true)
    {
        World = new World();
        var level = World.CreateObject("level");
        var track = World.CreateObject("track", level.Transform);
        track.Transform.Position = new Vector3(0f, -0.5f, (TrackStart + TrackEnd) / 2f);
        track.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, TrackEnd - TrackStart);
        if (gateSpacing > 0f)
            for (float z = 10f; z < TrackEnd; z += gateSpacing)
            {
                var gate = World.CreateObject("gate", level.Transform);
                gate.Transform.Position = new Vector3(0f, 1f, z);
                var box = gate.AddComponent<BoxCollider>();
                box.Size = new Vector3(10f, 2f, 0.5f);
                box.IsTrigger = true;
                gate.AddComponent<GateCounter>();
            }
        if (listeningLane)
        {
            var lane = World.CreateObject("lane", level.Transform);
            lane.Transform.Position = new Vector3(0f, 1f, (TrackStart + TrackEnd) / 2f);
            var box = lane.AddComponent<BoxCollider>();
            box.Size = new Vector3(10f, 2f, TrackEnd - TrackStart);
            box.IsTrigger = true;
            Lane = lane.AddComponent<GateCounter>();
        }
        level.AddComponent<NavMeshSurface>().BuildNavMesh();
        for (int i = 0; i < FreedBalls; i++)
        {
            var freed = World.CreateObject("freed ball");
            freed.Transform.Position = new Vector3(-3f + 1.5f * i, 0.25f, -5f);
            freed.AddComponent(new SphereCollider { Radius = 0.25f });
            freed.AddComponent<Rigidbody>();
        }

        var player = World.CreateObject("player");
        var steering = player.AddComponent<HeadSteering>();
        Formation = player.AddComponent<RowFormation>();
        var template = BallTemplate(idleParts);
        for (int i = 0; i < ballCount; i++)
        {
            var ball = World.Instantiate(template, player.Transform);
            if (i == 0) steering.Head = ball.GetComponent<NavMeshAgent>() ?? ball.AddComponent(new NavMeshAgent { BaseOffset = 0.25f });
            Formation.Add(ball.Transform);
        }
    }

    public World World { get; }

    public RowFormation Formation { get; }

    /// <summary>The listening lane, when there is one.</summary>
    public GateCounter? Lane { get; }

    public void Frame() => World.Tick(FrameSeconds);

    private static Template BallTemplate(bool idleParts) => new("ball", root =>
    {
        root.Tag = "Ball";
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.25f });
        root.AddComponent(new Rigidbody { IsKinematic = true });
        if (idleParts) root.AddComponent(new NavMeshAgent { BaseOffset = 0.25f }).Enabled = false;
        var animator = root.AddComponent<Animator>();
        animator.Clips.Add(new AnimatorClip { Trigger = "Jump", Kind = ClipKind.Hop, Target = "Mesh", Duration = 0.35f, Amount = 0.6f });

        var mesh = root.World.CreateObject("Mesh", root.Transform);
        mesh.Transform.LocalScale = new Vector3(0.5f);
        mesh.AddComponent<MeshFilter>().Mesh = Meshes.Sphere();
        mesh.AddComponent<MeshRenderer>();

        var trail = root.World.CreateObject("Trail", root.Transform);
        if (idleParts)
        {
            trail.AddComponent<LineRenderer>();
            trail.AddComponent<TrailPoints>();
        }
        trail.SetActive(false);
    });
}

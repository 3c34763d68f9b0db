using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Rendering;
using Kolvari.Gameplay;

namespace Pelloran.Playgrounds;

/// <summary>
/// The soft body: a tall jelly on a plate that hops from side to side by itself, or follows a
/// sideways drag; its top lags behind each move and swings past, while its bottom stays put.
/// </summary>
public sealed class SoftBodyPlayground : Playground
{
    public const float Stiffness = 0.15f;
    public const float Damping = 0.85f;

    private static readonly Color Sky = new(0.78f, 0.74f, 0.9f);
    private static readonly Color TableColor = new(0.55f, 0.42f, 0.32f);
    private static readonly Color PlateColor = new(0.93f, 0.93f, 0.95f);
    private static readonly Color JellyColor = new(0.35f, 0.85f, 0.45f);

    public override string Name => "softbody";
    public override string Summary => "a jelly wobbles as it moves: its top lags and swings, its bottom stays";
    public override string Title => "Soft body: a jelly that wobbles";
    public override string Gesture => "Drag it left and right; let go and it hops by itself";

    protected override void Build(World world)
    {
        var stage = PlaygroundStage.Build(world, this, new Vector3(0f, 2.6f, -8f), new Vector3(11f, 0f, 0f), Sky);
        var room = world.CreateObject("Room");
        PlaygroundStage.Ground(room, "Table", new Vector3(0f, -0.55f, 2f), new Vector3(14f, 1f, 16f), TableColor);
        PlaygroundStage.Ground(room, "Plate", new Vector3(0f, -0.04f, 0f), new Vector3(5f, 0.08f, 1.8f), PlateColor);

        var jelly = world.CreateObject("Jelly");
        jelly.AddComponent<MeshFilter>().Mesh = JellyMesh.Build();
        jelly.AddComponent<MeshRenderer>().SharedMaterial = new Material("Jelly", JellyColor);
        var body = jelly.AddComponent(new SoftBody { stiffness = Stiffness, damping = Damping });
        var mover = jelly.AddComponent(new JellyMover { range = 1f });

        stage.Caption.status = () => string.Format(CultureInfo.InvariantCulture, "{0}; the top is {1:0.00} off its place",
            world.Input.GetMouseButton(0) ? "Following the finger" : mover.MovesByItself ? "Hopping by itself" : "Left alone",
            MathF.Abs(TopLag(body)));
    }

    /// <summary>How far the top of the jelly is drawn from its rest place, sideways, in its own units; negative to its left.</summary>
    public static float TopLag(SoftBody body) => Lag(body, top: true);

    public static float BottomLag(SoftBody body) => Lag(body, top: false);

    private static float Lag(SoftBody body, bool top)
    {
        var shown = body.GetComponent<MeshFilter>()?.Mesh?.Vertices;
        if (shown is null || body.softBodyVertices.Length != shown.Length) return 0f;
        var rest = body.softBodyVertices;
        int pick = 0;
        for (int i = 1; i < rest.Length; i++)
            if (top ? rest[i].Vertex.Y > rest[pick].Vertex.Y : rest[i].Vertex.Y < rest[pick].Vertex.Y) pick = i;
        return shown[pick].X - rest[pick].Vertex.X;
    }

    public override PlaygroundScript Autoplay(World world)
    {
        var script = new PlaygroundScript(world);
        SoftBody Jelly() => world.FindObjectOfType<SoftBody>()!;
        float startX = 0f;
        var lag = new LagWatch();
        script.Observe(_ => lag.See(Jelly()));
        script.Wait(0.2f)
            .Press(0.5f, 0.4f).Wait(3f)
            .Check("held still, it settles exactly on its rest shape", _ => Settled(Jelly()))
            .Do(_ => lag.Begin()).DragBy(-150f, 0f, 0.15f).Wait(0.1f)
            .Check("moved left, its top lags to the right while its bottom stays", _ => lag.Lagged(sign: 1f))
            .Wait(2.5f)
            .Check("then it swings and settles exactly on its rest shape", _ => Settled(Jelly()))
            .Do(_ => lag.Begin()).DragBy(300f, 0f, 0.3f).Wait(0.1f)
            .Check("moved right, its top lags to the left", _ => lag.Lagged(sign: -1f))
            .Release().Do(_ => startX = Jelly().Transform.Position.X).Wait(4f)
            .Check("left alone, it hops by itself", _ =>
            {
                float moved = MathF.Abs(Jelly().Transform.Position.X - startX);
                return (moved > 1f, string.Format(CultureInfo.InvariantCulture, "moved {0:0.00}", moved));
            });
        return script;
    }

    /// <summary>The furthest the top went either way since a move began, and whether the bottom ever left its place.</summary>
    private sealed class LagWatch
    {
        // Sideways units: a smaller lag is no more than the rounding of a jelly at rest.
        private const float FirstLag = 0.02f;

        private float _least;
        private float _most;
        private float _bottom;
        private float _firstSide;

        public void Begin() => (_least, _most, _bottom, _firstSide) = (0f, 0f, 0f, 0f);

        public void See(SoftBody body)
        {
            float top = TopLag(body);
            _least = MathF.Min(_least, top);
            _most = MathF.Max(_most, top);
            _bottom = MathF.Max(_bottom, MathF.Abs(BottomLag(body)));
            if (_firstSide == 0f && MathF.Abs(top) > FirstLag) _firstSide = MathF.Sign(top);
        }

        /// <summary>The top went to the side of <paramref name="sign"/> first, behind the move, and then swung past.</summary>
        public (bool, string) Lagged(float sign)
        {
            float behind = sign < 0f ? -_least : _most, past = sign < 0f ? _most : -_least;
            return (_firstSide == sign && behind > 0.1f && _bottom == 0f, string.Format(CultureInfo.InvariantCulture,
                "top lagged {0:0.00} behind and swung {1:0.00} past, bottom off by {2:0.000}", behind, past, _bottom));
        }
    }

    private static (bool, string) Settled(SoftBody body)
    {
        var shown = body.GetComponent<MeshFilter>()!.Mesh!.Vertices;
        int off = 0;
        // Back from world space and into the mesh, a settled vertex may differ from its rest place in the last bit.
        for (int i = 0; i < shown.Length; i++)
            if (Vector3.Distance(shown[i], body.softBodyVertices[i].Vertex) > 1e-4f) off++;
        return (off == 0, string.Format(CultureInfo.InvariantCulture, "{0} of {1} vertices off their rest place", off, shown.Length));
    }
}

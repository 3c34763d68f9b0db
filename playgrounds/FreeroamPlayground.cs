/*
 * Builds a square checkered field with a character that runs where the finger drags, and scripts a
 * run that tests it. Build lays the floor, bakes the navigation mesh on it, then adds the tiles,
 * the character and a camera that follows it. Autoplay presses once and keeps the finger down
 * through three drags, so each expected heading comes from the total movement since the press, not
 * from the latest drag alone. Running and Stopped compare the character with a position marked
 * earlier in the script.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Navigation;
using Engine.Rendering;
using Kolvari.Helpers;

namespace Pelloran.Playgrounds;

/// <summary>
/// The free-roam controller: the character turns to the way the finger has moved from where it
/// touched down and runs that way until the finger lifts.
/// </summary>
public sealed class FreeroamPlayground : Playground
{
    /// <summary>
    /// Half the field's side: the floor spans -20 to 20 on x and z, so a straight run from the
    /// middle reaches the edge in 4 seconds at Speed.
    /// </summary>
    public const float FieldHalf = 20f;
    public const float Speed = 5f;

    // The screen's up is the world's forward: a drag straight up has the angle 90, which this turns to heading 0.
    private const float OffsetRotation = -90f;
    /// <summary>
    /// Should divide the field's side evenly: the tile count is truncated, so a remainder would
    /// leave a strip without tiles along two edges.
    /// </summary>
    private const float Tile = 4f;

    private static readonly Color Sky = new(0.66f, 0.8f, 0.9f);
    private static readonly Color LightTile = new(0.62f, 0.74f, 0.5f);
    private static readonly Color DarkTile = new(0.5f, 0.64f, 0.4f);
    private static readonly Color RoamerColor = new(0.9f, 0.45f, 0.7f);

    public override string Name => "freeroam";
    public override string Summary => "a character turns to the way the finger drags and runs until it lifts";
    public override string Title => "Free roam: it runs where you drag";
    public override string Gesture => "Press, drag any way and hold; lift to stop";

    protected override void Build(World world)
    {
        var stage = PlaygroundStage.Build(world, this, new Vector3(0f, 10f, -9f), new Vector3(48f, 0f, 0f), Sky);
        var field = world.CreateObject("Field");
        // Centred half its thickness below zero, which puts the top at y = 0, where the figure's
        // feet are placed.
        PlaygroundStage.Ground(field, "Field Floor", new Vector3(0f, -0.5f, 0f), new Vector3(2f * FieldHalf, 1f, 2f * FieldHalf), DarkTile);
        // Baked once the floor exists and before the tiles and the figure are made, so neither
        // takes part in it.
        field.AddComponent<NavMeshSurface>().BuildNavMesh();
        // Every other tile lighter, just over the floor, so running shows against the ground.
        var tiles = world.CreateObject("Tiles");
        // 40 / 4 gives 10 tiles a side, with centres from -18 to 18.
        int n = (int)(2f * FieldHalf / Tile);
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                if ((i + j) % 2 == 0)
                    Shapes.Solid(tiles, "Tile", Meshes.Plane(), new Vector3(-FieldHalf + (i + 0.5f) * Tile, 0.005f, -FieldHalf + (j + 0.5f) * Tile),
                        new Vector3(Tile / 10f, 1f, Tile / 10f), LightTile);

        var figure = Figure.Build(world, "Roamer", Vector3.Zero, RoamerColor, Speed);
        var roamer = figure.AddComponent(new Roamer { offsetRotation = OffsetRotation });
        // Follows on both ground axes but not in height; the camera's angle stays as built, so
        // screen up remains world forward however the character turns.
        stage.Camera.Object.AddComponent(new ChaseCamera { target = figure.Transform, follow = new Vector3(1f, 0f, 1f) });
        stage.Hint("Press and drag the way to run");
        stage.Caption.status = () => string.Format(CultureInfo.InvariantCulture, "{0}, heading {1:0}",
            roamer.IsRoaming ? "Running" : "Standing", Euler.Wrap360(Euler.FromQuaternion(figure.Transform.Rotation).Y));
    }

    public override PlaygroundScript Autoplay(World world)
    {
        var script = new PlaygroundScript(world);
        Roamer Roamer() => world.FindObjectOfType<Roamer>()!;
        var mark = Vector3.Zero;
        // Returns an action, so the position is read when that step runs, not while the script is
        // being put together.
        Action<World> Mark() => _ => mark = Roamer().Transform.Position;

        script.Wait(0.4f)
            .Press(0.5f, 0.3f).DragBy(0f, 100f, 0.25f).Do(Mark()).Wait(0.8f)
            .Check("a drag up turns it to face forward, and it runs that way", _ => Running(Roamer(), mark, heading: 0f))
            .DragBy(150f, -100f, 0.3f).Do(Mark()).Wait(0.8f)
            .Check("a drag round to the right turns it to the right while the finger holds", _ => Running(Roamer(), mark, heading: 90f))
            .DragBy(-300f, -150f, 0.3f).Do(Mark()).Wait(0.8f)
            .Check("a drag down and left turns it back and left", _ => Running(Roamer(), mark, heading: 225f))
            .Release().Wait(0.1f).Do(Mark()).Wait(0.6f)
            .Check("lifting the finger stops it where it is", _ => Stopped(Roamer(), mark));
        return script;
    }

    private static (bool, string) Running(Roamer roamer, Vector3 mark, float heading)
    {
        float now = Euler.Wrap360(Euler.FromQuaternion(roamer.Transform.Rotation).Y);
        Vector3 went = roamer.Transform.Position - mark;
        // A unit vector along the heading, 90 giving (1, 0, 0), so its dot product with the
        // movement is the distance run that way; sideways drift adds nothing.
        var expected = new Vector3(MathF.Sin(heading * MathF.PI / 180f), 0f, MathF.Cos(heading * MathF.PI / 180f));
        // Within a few degrees of the drag's way, and running along it.
        bool holds = MathF.Abs(Euler.DeltaAngle(now, heading)) < 8f && Vector3.Dot(went, expected) > 1f && roamer.IsRoaming;
        return (holds, string.Format(CultureInfo.InvariantCulture, "heading {0:0}, ran {1:0.00} that way", now, Vector3.Dot(went, expected)));
    }

    private static (bool, string) Stopped(Roamer roamer, Vector3 mark)
    {
        // The mark is taken 0.1 seconds after the lift; running on at Speed for the 0.6 seconds
        // that follow would cover 3 units.
        float moved = Vector3.Distance(roamer.Transform.Position, mark);
        float speed = roamer.GetComponent<NavMeshAgent>()!.Velocity.Length();
        return (moved < 1e-4f && speed == 0f && !roamer.IsRoaming,
            string.Format(CultureInfo.InvariantCulture, "moved {0:0.0000} after the lift, speed {1}", moved, speed));
    }
}

/*
 * Builds balls and levels from their templates in a world with no scene loaded, and checks the
 * copies: components, tags, links between partners, positions, trails and burst pieces. xUnit
 * makes a new instance of the class for each case, so each gets a fresh world, with the game data
 * and looks read by the constructor. A test then builds a template from those looks and
 * instantiates it; where motion matters, it ticks the world by hand in steps of 0.02 seconds.
 */
using System.Numerics;
using Content.Tests.Scene;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Kolvari.Gameplay;
using Pelloran.Content.Levels;
using Pelloran.Content.Templates;
using Pelloran.Data;
using Pelloran.Definitions;
using Pelloran.Gameplay;
using Pelloran.Gameplay.Tasks;

namespace Content.Tests.Templates;

public sealed class TemplateTests
{
    private readonly World _world = new(new WorldOptions { ResourcesRoot = GameRun.ShippedRoot });
    private readonly TemplateLooks _looks;

    public TemplateTests()
    {
        GameData.Load(_world);
        // Reading collects problems in this list, so the assertion below shows what is wrong with
        // the looks before a test can trip over a missing one.
        var problems = new List<ContentProblem>();
        _looks = TemplateLooks.Read(_world.Resources, problems)!;
        Assert.Empty(problems);
    }

    // A pooled copy is built put away and gets its look when first taken.
    private SceneObject NewBall(bool builtLive)
    {
        var template = BallTemplate.Build(_looks.Ball);
        if (builtLive) return _world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // Made inactive and then switched on, so both branches return a live ball and differ only
        // in how it got there.
        var ball = _world.Instantiate(template, null, active: false);
        ball.SetActive(true);
        return ball;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ball_has_what_the_crowd_expects_of_it(bool builtLive)
    {
        var ball = NewBall(builtLive);

        Assert.Equal(Tags.Ball, ball.Tag);
        Assert.True(ball.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.True(ball.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(ball.GetComponent<NavMeshAgent>()!.Enabled);
        // Sorted before comparing, so the order of the clips in the template does not matter.
        Assert.Equal(["Jump", "Scale"], ball.GetComponent<Animator>()!.Clips.Select(c => c.Trigger).Order());
        var component = ball.GetComponent<Ball>()!;
        // Must be the child of this copy; a reference still pointing into the template would fail.
        Assert.Same(ball.Transform.GetChild(0).Object, component.MeshObject);
        Assert.NotNull(component.MeshObject!.GetComponent<MeshRenderer>());
        var trail = ball.Transform.Find(BallTemplate.TrailChild)!.Object;
        Assert.False(trail.ActiveSelf);
        Assert.NotNull(trail.GetComponent<LineRenderer>());
    }

    [Fact]
    public void A_ball_built_put_away_takes_the_creation_orders_of_one_built_live()
    {
        // Ties everywhere break by creation order, so a copy whose look waited must number its pieces as if it had not.
        static IEnumerable<(string, long)> Orders(SceneObject root) =>
            new[] { root }.Concat(root.Transform.Children.Select(c => c.Object))
                .SelectMany(o => o.Components.Select(c => (c.GetType().Name, c.Order - root.Order)).Prepend((o.Name, o.Order - root.Order)));

        // Orders are taken relative to the root, as the two balls are created one after the other:
        // a component numbered 41 under a root numbered 40 counts as 1. Names and sequence must
        // match as well, for the root and its direct children.
        Assert.Equal(Orders(NewBall(builtLive: true)), Orders(NewBall(builtLive: false)));
    }

    [Fact]
    public void A_shown_trail_follows_the_ball_and_starts_afresh_each_time()
    {
        var ball = _world.Instantiate(BallTemplate.Build(_looks.Ball), Vector3.Zero, Quaternion.Identity).GetComponent<Ball>()!;
        ball.ToggleTrail(true);
        // The ball moves one unit each tick and ends at z 30. The line holds the newest point
        // first, so point 1 is at 29 and the last of n points at 30 − (n − 1) = 31 − n; with 10
        // points that would be 21.
        for (int i = 1; i <= 30; i++)
        {
            ball.Transform.Position = new Vector3(0, 0, i);
            _world.Tick(0.02f);
        }
        var line = ball.Transform.Find(BallTemplate.TrailChild)!.Object.GetComponent<LineRenderer>()!;

        Assert.Equal(_looks.Ball.trailPoints, line.PositionCount);
        Assert.Equal(new Vector3(0, 0, 30), line.GetPosition(0));
        Assert.Equal(new Vector3(0, 0, 29), line.GetPosition(1));
        Assert.Equal(new Vector3(0, 0, 31 - _looks.Ball.trailPoints), line.GetPosition(line.PositionCount - 1));
        ball.ToggleTrail(false);
        // Hiding the trail empties the line, so the next showing cannot draw a stretch from the
        // old place to the new one.
        Assert.Equal(0, line.PositionCount);
    }

    [Fact]
    public void A_level_copy_links_its_groups_and_stands_its_finish_and_dummy_where_the_file_says()
    {
        // Level 7: two rows of paired gates and two of paired hoops.
        var data = LevelLoader.Load(_world.Resources, LevelLoader.PathOf(7));
        // Placed at the origin without rotation, so world positions can be compared directly with
        // those in the file.
        var level = _world.Instantiate(LevelTemplate.Build(data, _looks), Vector3.Zero, Quaternion.Identity);

        var gates = level.GetComponentsInChildren<Pickup>();
        Assert.Equal(data.Gates.Count, gates.Count);
        for (int i = 0; i < gates.Count; i++)
        {
            // Expects the colliders of the other gates in the same group, in file order and
            // without the gate itself: if gates 0 and 1 share a group, gate 0 lists only the
            // collider of gate 1. This relies on the search returning the gates in the order of
            // the file.
            var partners = data.Gates.Select((g, j) => (g, j)).Where(p => p.j != i && p.g.Group == data.Gates[i].Group).Select(p => gates[p.j].GetComponent<Collider>());
            Assert.Equal(partners, gates[i].DisablePickupList!);
            Assert.True(gates[i].GetComponent<BoxCollider>()!.IsTrigger);
            Assert.Equal(["Disappear", "Show"], gates[i].GetComponent<Animator>()!.Clips.Select(c => c.Trigger).Order());
        }

        var hoops = level.GetComponentsInChildren<Hoop>();
        Assert.Equal(data.Hoops.Count, hoops.Count);
        Assert.All(hoops, h => Assert.Equal(Tags.Hoop, h.Object.Tag));
        // This level's hoops stand in pairs, so each one has exactly one other to refer to.
        Assert.All(hoops, h => Assert.Single(h.OtherHoopList!));
        Assert.All(hoops, h => Assert.Equal(["Action"], h._hoopAnimator!.Clips.Select(c => c.Trigger)));

        var finish = level.GetComponentInChildren<FinishTaskCollider>()!;
        Assert.Equal(new Vector3(0, 0, data.FinishZ), finish.Transform.Position);
        Assert.True(finish.GetComponent<BoxCollider>()!.IsTrigger);

        var dummy = level.GetComponentInChildren<Dummy>()!;
        Assert.Equal(data.Dummy.Z, dummy.Transform.Position.Z);
        var pieces = dummy._destructiveObject!.GetComponentsInChildren<Rigidbody>();
        Assert.Equal(_looks.Dummy.pieces.Count, pieces.Count);
        // One shared material: the colour the dummy sets shows on every piece.
        Assert.All(pieces, p => Assert.Same(dummy._renderer!.Material, p.GetComponent<MeshRenderer>()!.SharedMaterial));
    }

    [Fact]
    public void Burst_pieces_hang_in_place_until_set_loose_and_then_fall()
    {
        var data = LevelLoader.Load(_world.Resources, LevelLoader.PathOf(1));
        var level = _world.Instantiate(LevelTemplate.Build(data, _looks), Vector3.Zero, Quaternion.Identity);
        var dummy = level.GetComponentInChildren<Dummy>()!;
        var head = dummy._destructiveObject!.GetComponentsInChildren<Rigidbody>()[0];
        var before = head.Transform.Position;
        // Twenty ticks are 0.4 seconds, in which a piece already loose would have visibly dropped.
        for (int i = 0; i < 20; i++) _world.Tick(0.02f);
        // Only the rounding of one trip through the dummy's scale, which depends on its value.
        Assert.True(Vector3.Distance(before, head.Transform.Position) < 1e-4f, $"moved from {before} to {head.Transform.Position}");

        // The blast starts 4 units nearer in z than the dummy's centre. The height is read after
        // this call but before a tick, so it is where the flight begins.
        dummy._destructiveObject.ExplodeFromPosition(dummy.Transform.Position - new Vector3(0, 0, 4), 15, 20);
        float flightStart = head.Transform.Position.Y;
        for (int i = 0; i < 60; i++) _world.Tick(0.02f);

        Assert.True(head.UseGravity);
        // Either sign of falling will do: after 1.2 seconds the piece may still be on its way
        // down, or may lie at rest below its starting height.
        Assert.True(head.Velocity.Y < 0f || head.Transform.Position.Y < flightStart);
    }

    [Fact]
    public void Pickup_positions_are_tagged_where_the_level_puts_them()
    {
        var data = LevelLoader.Load(_world.Resources, LevelLoader.PathOf(1));
        _world.Instantiate(LevelTemplate.Build(data, _looks), Vector3.Zero, Quaternion.Identity);

        // Compares the positions in sequence, so the tagged objects must also come in the order of
        // the file.
        Assert.Equal(data.Pickups.Select(p => new Vector3(p.X, p.Y, p.Z)), _world.FindObjectsWithTag(Tags.Pickup).Select(o => o.Transform.Position));
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Physics;
using static Engine.Tests.Physics.Scenery;

namespace Engine.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void A_kinematic_ball_running_through_a_gate_is_heard_entering_and_leaving_once_on_both_sides()
    {
        var world = new World();
        var gate = Gate(world, z: 5f);
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        var ballJournal = ball.Object.AddComponent<TriggerJournal>();

        // Moved by its transform each frame, 0.1 per step: the ball overlaps the gate for many steps.
        for (int i = 0; i < 100; i++)
        {
            // The gate fills z 4.5 to 5.5, so with its radius of 0.5 the ball touches it from
            // about z = 4 to z = 6, some 20 steps, and ends clear of it at z = 10. Lasting overlap
            // must add no further entries.
            ball.Transform.Position += new Vector3(0f, 0f, 0.1f);
            world.Tick(Step);
        }

        Assert.Equal(new[] { "enter ball", "exit ball" }, gate.Entries);
        Assert.Equal(new[] { "enter gate", "exit gate" }, ballJournal.Entries);
        Assert.Same(ball, gate.Others[0]);
    }

    [Theory]
    [InlineData(0.2f, 5f)]   // 25 times further per step than the gate is deep
    [InlineData(0.05f, 40f)]
    public void A_ball_that_jumps_over_a_thin_gate_in_one_step_still_enters_and_then_leaves_it(float depth, float stride)
    {
        var world = new World();
        var gate = Gate(world, z: 10f, depth: depth);
        // Starts the ball short of the gate and lands it beyond, touching it in neither place.
        // With stride 5 the centre goes from 6.5 to 11.5 while the gate fills only 9.9 to 10.1;
        // with stride 40 it goes from -11 to 29.
        var ball = Ball(world, new Vector3(0f, 0.5f, 10f - stride / 2f - 1f));
        world.Tick(Step);

        ball.Transform.Position += new Vector3(0f, 0f, stride);
        world.Tick(Step);
        Assert.Equal(new[] { "enter ball" }, gate.Entries);

        // The ball rests here, so there is no path through the gate any more and the contact made
        // by the jump ends one step after it began.
        world.Tick(Step);
        Assert.Equal(new[] { "enter ball", "exit ball" }, gate.Entries);
    }

    [Fact]
    public void A_ball_sliding_past_a_gate_sideways_is_not_heard()
    {
        var world = new World();
        var gate = Gate(world, z: 10f, depth: 0.2f);
        var ball = Ball(world, new Vector3(8f, 0.5f, 5f));
        world.Tick(Step);

        // The path crosses the gate's z, but the ball's near edge stays at x = 7.5 while the gate
        // ends at x = 5. A sweep that looked at z alone would report an entry here.
        ball.Transform.Position = new Vector3(8f, 0.5f, 15f);
        Steps(world, 2);

        Assert.Empty(gate.Entries);
    }

    [Theory]
    [InlineData(true, false, true, true)]    // trigger gate, ball with a body: heard
    [InlineData(false, true, true, true)]    // solid gate, trigger ball with a body: heard
    [InlineData(true, true, false, false)]   // two triggers, no body anywhere
    [InlineData(false, false, true, false)]  // two solid colliders
    public void A_pair_is_reported_only_with_a_trigger_and_a_rigid_body(bool gateIsTrigger, bool ballIsTrigger, bool ballHasBody, bool heard)
    {
        var world = new World();
        var gate = Gate(world, z: 0f);
        // Gate always builds a trigger, so the flag is overwritten before the first step. The
        // journal sits on the gate in all four cases, and so also shows that a solid collider's
        // object hears a trigger that touches it.
        gate.GetComponent<BoxCollider>()!.IsTrigger = gateIsTrigger;
        var ball = world.CreateObject("ball");
        ball.Transform.Position = new Vector3(0f, 0.5f, 0f);
        if (ballHasBody) ball.AddComponent<Rigidbody>().IsKinematic = true;
        ball.AddComponent<SphereCollider>().IsTrigger = ballIsTrigger;

        Steps(world, 2);

        Assert.Equal(heard ? new[] { "enter ball" } : Array.Empty<string>(), gate.Entries);
    }

    [Theory]
    [InlineData(0f, 7.3f, 1f, true)]     // the long side now runs along z, doubled by the parent's scale
    [InlineData(7.3f, 0f, 1f, false)]    // the unturned box would reach this
    [InlineData(0f, 8.3f, 1f, false)]
    [InlineData(0f, 8.3f, 3f, true)]     // a ball scaled by 3 reaches 1 further
    public void Shapes_follow_the_position_rotation_and_scale_of_their_objects(float x, float z, float ballScale, bool heard)
    {
        var world = new World();
        var holder = world.CreateObject("holder");
        holder.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        holder.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var gate = Gate(world, z: 0f);
        // Keeping the local values lets the holder's turn and stretch act on the gate. Its local x
        // half-length of 3.5 doubles to 7 and points along world z, so a ball of radius 0.5 is
        // heard up to z = 7.5: 7.3 touches and 8.3 does not. Scaled by 3, the ball's radius is 1.5
        // and the reach grows to 8.5.
        gate.Transform.SetParent(holder.Transform, keepWorldPlacement: false);
        gate.Transform.LocalPosition = Vector3.Zero;
        gate.GetComponent<BoxCollider>()!.Size = new Vector3(7f, 2f, 1f);
        var ball = Ball(world, new Vector3(x, 0.5f, z));
        ball.Transform.LocalScale = new Vector3(ballScale);

        Steps(world, 2);

        Assert.Equal(heard ? new[] { "enter ball" } : Array.Empty<string>(), gate.Entries);
    }

    [Fact]
    public void Balls_touching_each_other_are_not_tracked_when_nobody_listens()
    {
        var world = new World();
        var gate = Gate(world, z: 0f);
        // Balls at z = 0, 0.3, 0.6 and 0.9 lie within the reach of 1.0, and the next, at 1.2, is
        // outside it, which gives the four entries expected below.
        for (int i = 0; i < 20; i++) Ball(world, new Vector3(0f, 0.5f, i * 0.3f), $"ball{i}");

        Steps(world, 2);

        // Balls 0 to 4 reach into the gate (half depth 0.5 plus radius 0.5); the ball-ball pairs are silent.
        Assert.Equal(4, gate.Entries.Count);
        // Balls up to three places apart overlap as well, being at most 0.9 apart with a diameter
        // of 1, which makes 19 + 18 + 17 = 54 pairs. The count stays at 4 because only pairs with
        // a listener are tracked.
        Assert.Equal(4, world.Physics.TouchingPairCount);
    }

    public enum Departure { DisableCollider, DeactivateBall, DestroyBall }

    [Theory]
    [InlineData(Departure.DisableCollider)]
    [InlineData(Departure.DeactivateBall)]
    [InlineData(Departure.DestroyBall)]
    public void A_ball_that_stops_taking_part_inside_a_gate_is_heard_leaving_at_the_next_step(Departure departure)
    {
        var world = new World();
        var gate = Gate(world, z: 0f);
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        var ballJournal = ball.Object.AddComponent<TriggerJournal>();
        // The contact has to exist before the departure, or there would be no exit to hear.
        world.Tick(Step);

        switch (departure)
        {
            case Departure.DisableCollider: ball.Enabled = false; break;
            case Departure.DeactivateBall: ball.Object.SetActive(false); break;
            case Departure.DestroyBall: ball.Object.Destroy(); break;
        }
        // One step is enough for the exit; the other two show that it is not repeated.
        Steps(world, 3);

        Assert.Equal(new[] { "enter ball", "exit ball" }, gate.Entries);
        // The exit hands over the same collider object even when its ball has been destroyed, so a
        // listener can still compare it with the one that entered.
        Assert.Same(ball, gate.Others[1]);
        // A disabled collider leaves its object live, so the object hears its own exit; an inactive or destroyed one hears nothing.
        string[] heardByBall = departure == Departure.DisableCollider ? new[] { "enter gate", "exit gate" } : new[] { "enter gate" };
        Assert.Equal(heardByBall, ballJournal.Entries);
        Assert.Equal(departure != Departure.DestroyBall, ball.Exists());

        if (departure == Departure.DestroyBall) return;
        // Coming back in place starts a fresh contact, with no path behind it.
        ball.Enabled = true;
        // In each of the two remaining cases only one of these switches has something to undo;
        // setting both lets the cases share the code.
        ball.Object.SetActive(true);
        world.Tick(Step);
        Assert.Equal(new[] { "enter ball", "exit ball", "enter ball" }, gate.Entries);
    }

    /// <summary>Switches off another collider when something enters this one, as a gate does to the gates beside it.</summary>
    private sealed class SwitchesOff : Component
    {
        /// <summary>
        /// While this is null the hook does nothing, which lets the test disarm the component
        /// later.
        /// </summary>
        public Collider? Other;

        protected override void OnTriggerEntry(Collider other)
        {
            if (Other is not null) Other.Enabled = false;
        }
    }

    [Fact]
    public void An_entry_into_a_collider_switched_off_earlier_in_the_same_step_is_not_heard_nor_its_exit()
    {
        var world = new World();
        var first = Gate(world, z: 10f, name: "first");
        var second = Gate(world, z: 10f, name: "second");
        var secondBox = second.GetComponent<BoxCollider>()!;
        first.Object.AddComponent(new SwitchesOff { Other = secondBox });
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        var ballJournal = ball.Object.AddComponent<TriggerJournal>();
        world.Tick(Step);

        // Into both at once: the first to hear it switches the second off before its turn.
        ball.Transform.Position = new Vector3(0f, 0.5f, 10f);
        // The second gate's pair is found in the same step but must be checked again just before
        // its hooks run. Neither side may hear that entry, and since it was never announced, the
        // later steps must not announce an exit either.
        Steps(world, 3);

        Assert.Equal(new[] { "enter ball" }, first.Entries);
        Assert.Empty(second.Entries);
        Assert.Equal(new[] { "enter first" }, ballJournal.Entries);

        // Switched on again with the ball still inside, it is a fresh contact.
        first.Object.GetComponent<SwitchesOff>()!.Other = null;
        // The ball has not moved since, so only the return of the collider can cause this entry.
        secondBox.Enabled = true;
        world.Tick(Step);
        Assert.Equal(new[] { "enter ball" }, second.Entries);
    }

    /// <summary>On its first entry, puts a journal on its own object and one on the other's.</summary>
    private sealed class AddsJournals : Component
    {
        public TriggerJournal? OnOwn;
        public TriggerJournal? OnOther;

        protected override void OnTriggerEntry(Collider other)
        {
            if (OnOwn is not null) return;
            OnOwn = Object.AddComponent<TriggerJournal>();
            OnOther = other.Object.AddComponent<TriggerJournal>();
        }
    }

    [Fact]
    public void A_component_added_by_a_hook_hears_the_events_its_object_had_not_begun_sending()
    {
        var world = new World();
        var gate = Gate(world, z: 5f);
        var adder = gate.Object.AddComponent<AddsJournals>();
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));

        for (int i = 0; i < 100; i++)
        {
            ball.Transform.Position += new Vector3(0f, 0f, 0.1f);
            world.Tick(Step);
        }

        // The gate, older, sends first: its own new journal comes after its turn began, the ball's before.
        Assert.Equal(new[] { "enter ball", "exit ball" }, gate.Entries);
        Assert.Equal(new[] { "exit ball" }, adder.OnOwn!.Entries);
        Assert.Equal(new[] { "enter gate", "exit gate" }, adder.OnOther!.Entries);
    }

    /// <summary>
    /// Both creation orders are run because an order of calls that merely followed the age of the
    /// balls would pass one case and fail the other.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_one_step_the_exits_go_out_before_the_entries_whichever_ball_is_older(bool enteringBallIsOlder)
    {
        var world = new World();
        var gate = Gate(world, z: 0f);
        SphereCollider entering, leaving;
        if (enteringBallIsOlder)
        {
            entering = Ball(world, new Vector3(20f, 0.5f, 0f), "entering");
            leaving = Ball(world, new Vector3(0f, 0.5f, 0f), "leaving");
        }
        else
        {
            leaving = Ball(world, new Vector3(0f, 0.5f, 0f), "leaving");
            entering = Ball(world, new Vector3(20f, 0.5f, 0f), "entering");
        }
        world.Tick(Step);
        Assert.Equal(new[] { "enter leaving" }, gate.Entries);

        leaving.Enabled = false;
        // From x = 20, far outside the gate's half-width of 5, into its middle. The exit and this
        // entry then fall due in the same tick.
        entering.Transform.Position = new Vector3(0f, 0.5f, 0f);
        world.Tick(Step);

        Assert.Equal(new[] { "enter leaving", "exit leaving", "enter entering" }, gate.Entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_handed_out_again_somewhere_else_does_not_sweep_the_gates_between(bool stepWhileAway)
    {
        var world = new World();
        var gate = Gate(world, z: 10f, depth: 0.2f);
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        world.Tick(Step);

        // As the pool does it: returned (inactive), then activated and placed.
        ball.Object.SetActive(false);
        // Without this step the ball is off and on again between two ticks, so no tick ever sees
        // it inactive. Its old place at z = 0 must be dropped all the same, or the path to z = 20
        // would cross the gate at z = 10.
        if (stepWhileAway) world.Tick(Step);
        ball.Object.SetActive(true);
        ball.Transform.Position = new Vector3(0f, 0.5f, 20f);
        Steps(world, 2);

        Assert.Empty(gate.Entries);
    }

    [Fact]
    public void Replacing_the_scene_forgets_contacts_without_exits()
    {
        var world = new World();
        var journals = new List<TriggerJournal>();
        // The builder runs at each load, so journals[0] belongs to the first scene and journals[1]
        // to its replacement.
        world.RegisterScene("Game", w =>
        {
            journals.Add(Gate(w, z: 0f));
            Ball(w, new Vector3(0f, 0.5f, 0f));
        });
        world.LoadSceneNow("Game");
        world.Tick(Step);

        world.LoadScene("Game");
        Steps(world, 2);

        // The ball was inside the first gate when the scene went away, yet no exit follows:
        // unloading drops the contact silently. The new gate hears its own ball once, as a contact
        // unrelated to the old one.
        Assert.Equal(new[] { "enter ball" }, journals[0].Entries);
        Assert.Equal(new[] { "enter ball" }, journals[1].Entries);
    }

    [Fact]
    public void The_sweep_along_z_hears_the_same_contacts_as_testing_every_pair()
    {
        string[] Run(bool allPairs)
        {
            var world = new World(new WorldOptions { Seed = 7 });
            world.Physics.UseAllPairs = allPairs;
            var gates = new List<TriggerJournal>();
            for (int g = 0; g < 12; g++) gates.Add(Gate(world, z: 4f + g * 3f, depth: 0.1f + g % 3 * 0.5f, name: $"gate{g}"));
            var balls = new List<SphereCollider>();
            for (int b = 0; b < 60; b++)
                balls.Add(Ball(world, new Vector3(world.Random.Range(-6f, 6f), 0.5f, world.Random.Range(-5f, 5f)), $"ball{b}"));
            // A few big balls and a few fast ones: deeper along z than a ball and its step, some of the time or always.
            for (int b = 0; b < balls.Count; b += 10) balls[b].Transform.LocalScale = new Vector3(3f);
            for (int step = 0; step < 120; step++)
            {
                for (int b = 0; b < balls.Count; b++)
                {
                    float stride = b % 7 == 3 ? 2.5f : 0.8f;
                    balls[b].Transform.Position += new Vector3(world.Random.Range(-0.3f, 0.3f), 0f, world.Random.Range(0f, stride));
                }
                world.Tick(Step);
            }
            return gates.SelectMany(g => g.Entries.Select(e => $"{g.Object.Name}: {e}")).ToArray();
        }

        var swept = Run(allPairs: false);
        Assert.True(swept.Length > 100, $"only {swept.Length} events");
        Assert.Equal(Run(allPairs: true), swept);
    }
}

/*
 * Checks that World.Tick and World.LoadSceneNow refuse to run from inside a frame or a scene load,
 * whichever callback makes the call. A theory crosses every Place with every Call, and a Reentrant
 * component carries one action that it fires from the chosen place. The refusal has to come out of
 * the outer call as an InvalidOperationException and leave the world working. The last test shows
 * the permitted way, LoadScene, which switches scenes when the frame ends.
 */
using System.Collections;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Core;

public class ReentryTests
{
    public enum Place { StartHook, PhysicsStepHook, FrameHook, LateFrameHook, Routine, TweenCallback, SceneBuilder }

    public enum Call { Tick, LoadSceneNow }

    /// <summary>
    /// Built from the enums, so a new member joins by itself. A new Place also needs a trigger, in
    /// a hook of Reentrant or in the test's switch, or nothing is thrown and its cases fail.
    /// </summary>
    public static TheoryData<Place, Call> EveryPlaceAndCall()
    {
        var data = new TheoryData<Place, Call>();
        foreach (var place in Enum.GetValues<Place>())
            foreach (var call in Enum.GetValues<Call>())
                data.Add(place, call);
        return data;
    }

    /// <summary>Runs its action once, from the hook it is told.</summary>
    private sealed class Reentrant : Component
    {
        public Place Hook { get; init; }
        public Action? Once { get; set; }

        protected override void OnStart() => RunIf(Place.StartHook);
        protected override void OnPhysicsStep() => RunIf(Place.PhysicsStepHook);
        protected override void OnFrame() => RunIf(Place.FrameHook);
        protected override void OnLateFrame() => RunIf(Place.LateFrameHook);

        public IEnumerator RunNextFrame()
        {
            // A routine runs to its first wait as soon as it is started, so without this yield the
            // action would run before the outer frame.
            yield return null;
            Run();
        }

        private void RunIf(Place place)
        {
            if (place == Hook) Run();
        }

        public void Run()
        {
            // Cleared before the call, so an action that throws is not repeated by the later ticks
            // that check the world still works.
            var action = Once;
            Once = null;
            action?.Invoke();
        }
    }

    [Theory]
    [MemberData(nameof(EveryPlaceAndCall))]
    public void Running_a_frame_or_loading_a_scene_now_from_inside_one_is_refused(Place place, Call call)
    {
        var world = new World();
        world.RegisterScene("Other", _ => { });
        var reentrant = world.CreateObject("reentrant").AddComponent(new Reentrant { Hook = place });
        reentrant.Once = call == Call.Tick ? () => world.Tick(0.02f) : () => world.LoadSceneNow("Other");
        // The four hook places need only this tick. The other three match no hook in RunIf and are
        // wired up in the switch.
        Action outer = () => world.Tick(0.02f);
        switch (place)
        {
            case Place.Routine: reentrant.StartRoutine(reentrant.RunNextFrame()); break;
            // The tween lasts exactly one 0.02 s tick, so it completes within the outer frame.
            case Place.TweenCallback: world.Tweens.Value(0f, 1f, 0.02f, _ => { }).OnComplete(reentrant.Run); break;
            case Place.SceneBuilder:
                world.RegisterScene("Reentrant", _ => reentrant.Run());
                outer = () => world.LoadSceneNow("Reentrant");
                break;
        }

        var refused = Assert.Throws<InvalidOperationException>(outer);

        Assert.StartsWith($"World.{call} was called from inside World.", refused.Message);
        // The refusal leaves the world usable.
        world.Tick(0.02f);
        world.LoadSceneNow("Other");
        Assert.Equal("Other", world.CurrentSceneName);
    }

    [Fact]
    public void A_hook_may_still_ask_for_a_scene_at_the_end_of_the_frame()
    {
        var world = new World();
        world.RegisterScene("Next", w => w.CreateObject("next"));
        var asker = world.CreateObject("asker").AddComponent(new Reentrant { Hook = Place.FrameHook });
        asker.Once = () => world.LoadScene("Next");

        world.Tick(0.02f);

        Assert.Equal("Next", world.CurrentSceneName);
        // The asker went with the old scene, which leaves only what the new builder made.
        Assert.Equal("next", Assert.Single(world.Objects).Name);
    }
}

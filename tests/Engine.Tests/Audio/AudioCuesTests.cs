/*
 * Checks the queue of audio cues a world holds: what each cue records when raised, how draining
 * empties the queue, and how its length is bounded.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public sealed class AudioCuesTests
{
    [Fact]
    public void Cues_wait_in_the_order_raised_with_their_time_until_the_host_drains_them()
    {
        var world = new World();
        world.Audio.Raise("Pop");
        // A sixteenth of a second is exact in binary, so the times below can be compared for
        // equality.
        world.Tick(0.0625f);
        world.Audio.Raise("Thud");
        world.Audio.Raise("Pop");

        var played = new List<AudioCue>();
        world.Audio.Drain(played);

        Assert.Equal([new AudioCue("Pop", 0, 0), new AudioCue("Thud", 0.0625, 0.0625), new AudioCue("Pop", 0.0625, 0.0625)], played);
        Assert.Empty(world.Audio.Waiting);
        // A second drain adds nothing and leaves the caller's list as it was.
        world.Audio.Drain(played);
        Assert.Equal(3, played.Count);

        // In slow motion the scaled clock lags the real one, which a player spaces its sounds by.
        world.Time.TimeScale = 0.5f;
        // Scaled time reaches 0.0625 + 0.03125 = 0.09375, real time 0.125.
        world.Tick(0.0625f);
        world.Audio.Raise("Pop");
        world.Audio.Drain(played);
        Assert.Equal(new AudioCue("Pop", 0.09375, 0.125), played[^1]);
    }

    [Fact]
    public void Without_a_host_to_drain_them_only_the_latest_cues_are_kept()
    {
        var world = new World();
        for (int i = 0; i < AudioCues.MaxWaiting + 10; i++) world.Audio.Raise($"Cue {i}");

        Assert.Equal(AudioCues.MaxWaiting, world.Audio.Waiting.Count);
        // Ten too many were raised, so Cue 0 to Cue 9 were dropped.
        Assert.Equal("Cue 10", world.Audio.Waiting.First().Name);
        Assert.Equal($"Cue {AudioCues.MaxWaiting + 9}", world.Audio.Waiting.Last().Name);
    }
}

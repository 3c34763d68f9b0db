using Engine.Audio;
using Engine.Core;
using Pelloran.Definitions;
using Pelloran.Host.Audio;

namespace Host.Tests.Audio;

public sealed class CuePlayerTests
{
    [Fact]
    public void A_frame_that_catches_up_on_several_ticks_plays_each_ticks_cues_as_a_frame_a_tick_would()
    {
        // A thud raised every tick for a second; the window drains after every tick, or after six at once.
        var everyTick = Heard(ticksPerDrain: 1);
        var caughtUp = Heard(ticksPerDrain: 6);

        Assert.Equal(everyTick, caughtUp);
        // One in every five ticks: the cue's shortest interval, not one a drawn frame.
        Assert.Equal(12, everyTick.Count);
    }

    [Fact]
    public void A_cue_of_a_new_world_whose_clock_starts_again_is_heard()
    {
        var limiter = new VoiceLimiter(CueStyle.For(SoundCues.Thud), seconds: 0.1, new Random(1));
        Assert.True(limiter.TryStart(30.0, out _, out _));
        Assert.True(limiter.TryStart(0.0, out _, out _));
        Assert.False(limiter.TryStart(0.01, out _, out _));
    }

    private static List<CueStart> Heard(int ticksPerDrain)
    {
        var world = new World();
        var player = new CuePlayer(new Dictionary<string, VoiceLimiter>
        {
            [SoundCues.Thud] = new VoiceLimiter(CueStyle.For(SoundCues.Thud), seconds: 0.1, new Random(3)),
        });
        var drained = new List<AudioCue>();
        var starts = new List<CueStart>();
        for (int tick = 1; tick <= 60; tick++)
        {
            world.Audio.Raise(SoundCues.Thud);
            world.Tick(World.TickSeconds);
            if (tick % ticksPerDrain != 0) continue;
            world.Audio.Drain(drained);
            player.Play(drained, starts);
            drained.Clear();
        }
        return starts;
    }
}

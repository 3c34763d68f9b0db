using Pelloran.Definitions;
using Pelloran.Host.Audio;

namespace Host.Tests.Audio;

public sealed class SoundRecipesTests
{
    public static TheoryData<string, double> Cues => new()
    {
        // The sounds heard once per ball are short; the ones an event plays once may ring a little.
        { SoundCues.Go, 0.5 },
        { SoundCues.Pop, 0.3 },
        { SoundCues.Thud, 0.3 },
        { SoundCues.Swish, 0.3 },
        { SoundCues.Hit, 0.3 },
        { SoundCues.Burst, 1.0 },
        { SoundCues.Finish, 1.0 },
        { SoundCues.Fanfare, 1.5 },
        { SoundCues.Failure, 1.5 },
    };

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_cue_has_a_short_soft_sound_that_starts_and_ends_in_silence_without_a_click(string cue, double longest)
    {
        float[] samples = SoundRecipes.For(cue)!;

        Assert.InRange(samples.Length / (double)Synth.SampleRate, 0.05, longest);
        Assert.InRange(samples.Max(Math.Abs), 0.3f, 0.7f);
        Assert.Equal(0f, samples[0], 1e-3f);
        Assert.Equal(0f, samples[^1], 1e-3f);
        // A click is a jump between neighbouring samples; the brightest overtone here moves far less.
        float jump = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.InRange(jump, 0f, 0.15f);
    }

    [Fact]
    public void Every_cue_the_game_raises_has_a_sound_made_the_same_at_every_start()
    {
        Assert.All(SoundCues.All, cue => Assert.Equal(SoundRecipes.For(cue), SoundRecipes.For(cue)));
        Assert.Null(SoundRecipes.For("Kazoo"));
    }
}

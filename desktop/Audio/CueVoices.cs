using Pelloran.Host.Audio;
using Raylib_cs;

namespace Pelloran.Desktop.Audio;

/// <summary>
/// One cue's sound on the device, loaded once, with an alias per voice so that several can ring at
/// once, each at its own pitch; the cue's <see cref="VoiceLimiter"/> picks the voice.
/// </summary>
public sealed class CueVoices : IDisposable
{
    private readonly Sound[] _voices;

    private CueVoices(Sound[] voices) => _voices = voices;

    public static unsafe CueVoices Load(float[] samples, CueStyle style)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        Sound sound;
        fixed (short* data = pcm)
        {
            // The device copies the samples into its own buffer.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var voices = new Sound[Math.Max(1, style.Voices)];
        voices[0] = sound;
        for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        return new CueVoices(voices);
    }

    /// <summary>Plays the sound on <paramref name="voice"/> at <paramref name="pitch"/>.</summary>
    public void Play(int voice, float pitch)
    {
        Raylib.SetSoundPitch(_voices[voice], pitch);
        Raylib.PlaySound(_voices[voice]);
    }

    public void Dispose()
    {
        for (int i = 1; i < _voices.Length; i++) Raylib.UnloadSoundAlias(_voices[i]);
        Raylib.UnloadSound(_voices[0]);
    }
}

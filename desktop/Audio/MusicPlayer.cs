using Pelloran.Host.Audio;
using Raylib_cs;

namespace Pelloran.Desktop.Audio;

/// <summary>
/// The music on the device: the loop of the level's environment streamed a chunk at a time, under the
/// effects and stepped back while they ring. Each loop is made the first time its environment comes, off
/// the game's thread, and kept; until it is ready the loop before plays on.
/// </summary>
public sealed class MusicPlayer : IDisposable
{
    // Two chunks of this many samples are queued on the device: about 0.2 s, more than any frame takes.
    private const int ChunkFrames = 4096;

    // The music's loudness beside the effects, which play at full.
    private const float Level = 0.6f;

    private readonly AudioStream _stream;
    private readonly MusicStream _music = new();
    private readonly MusicDucking _ducking = new();
    private readonly Dictionary<MusicMood, Task<float[]>> _loops = new();
    private readonly float[] _chunk = new float[ChunkFrames];
    private readonly short[] _pcm = new short[ChunkFrames];

    private MusicPlayer(AudioStream stream) => _stream = stream;

    /// <summary>On an open audio device.</summary>
    public static MusicPlayer Open()
    {
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        var stream = Raylib.LoadAudioStream(Synth.SampleRate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        var player = new MusicPlayer(stream);
        player.Feed();
        Raylib.PlayAudioStream(stream);
        return player;
    }

    /// <summary>An effect of <paramref name="seconds"/> has just started.</summary>
    public void EffectStarted(double seconds) => _ducking.EffectStarted(Raylib.GetTime(), seconds);

    /// <summary>Once per drawn frame: the environment now played (none keeps what plays), and whether only the music is off.</summary>
    public void Update(int? environment, bool muted)
    {
        if (environment is int index)
        {
            var mood = MusicMood.For(index);
            if (!_loops.TryGetValue(mood, out var loop)) _loops[mood] = loop = Task.Run(() => MusicLoop.Make(mood));
            if (loop.IsCompletedSuccessfully) _music.Play(loop.Result);
        }
        float gain = _ducking.Update(Raylib.GetTime());
        Raylib.SetAudioStreamVolume(_stream, muted ? 0f : Level * gain);
        Feed();
    }

    public void Dispose() => Raylib.UnloadAudioStream(_stream);

    private unsafe void Feed()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _music.Fill(_chunk);
            for (int i = 0; i < ChunkFrames; i++) _pcm[i] = (short)Math.Round(Math.Clamp(_chunk[i], -1f, 1f) * short.MaxValue);
            fixed (short* data = _pcm) Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }
}

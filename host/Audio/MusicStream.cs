namespace Pelloran.Host.Audio;

/// <summary>
/// The music as the device takes it, a chunk at a time: the loop played round and round, and a change
/// of loop made by fading the old one out and the new one in from its start, so nothing clicks.
/// </summary>
public sealed class MusicStream
{
    public static readonly int FadeFrames = (int)(0.08 * Synth.SampleRate);

    private float[]? _playing;
    private float[]? _next;
    private bool _changing;
    private int _cursor;
    private int _fadeOut;
    private int _fadeIn;

    /// <summary>The loop that plays, or will once the one before has faded out; none for silence.</summary>
    public float[]? Loop => _changing ? _next : _playing;

    /// <summary>Plays <paramref name="loop"/> from here on; the same loop again goes on where it is.</summary>
    public void Play(float[]? loop)
    {
        if (ReferenceEquals(loop, Loop)) return;
        _next = loop;
        if (!_changing) _fadeOut = _playing is null ? 0 : FadeFrames;
        _changing = true;
    }

    /// <summary>The next samples of the music.</summary>
    public void Fill(Span<float> chunk)
    {
        for (int i = 0; i < chunk.Length; i++)
        {
            if (_changing && _fadeOut == 0)
            {
                (_playing, _next, _changing) = (_next, null, false);
                _cursor = 0;
                _fadeIn = FadeFrames;
            }
            float gain = 1f;
            if (_changing) gain = _fadeOut-- / (float)FadeFrames;
            else if (_fadeIn > 0) gain = 1f - _fadeIn-- / (float)FadeFrames;
            if (_playing is not { Length: > 0 } loop)
            {
                chunk[i] = 0f;
                continue;
            }
            chunk[i] = loop[_cursor] * gain;
            _cursor = (_cursor + 1) % loop.Length;
        }
    }
}

using Engine.Audio;
using Engine.Core;
using Engine.Services;
using Pelloran.Content.Play;
using Pelloran.Host.Audio;
using Raylib_cs;

namespace Pelloran.Desktop.Audio;

/// <summary>
/// The game's sounds on the machine's audio device: after each frame it drains the cues the game
/// raised and plays them, over the music of the level's environment, unless the player has muted
/// everything with M; B mutes the music alone. Without a device it says so once and the game plays
/// on in silence.
/// </summary>
public sealed class GameAudio : IDisposable
{
    public const string NoDeviceMessage = "Pelloran: no audio device; playing without sound.";

    // Headroom for the loudest moment: the last hits, the burst and the fanfare all at once.
    private const float Volume = 0.65f;

    private readonly Dictionary<string, CueVoices> _cues;
    private readonly Dictionary<string, double> _seconds;
    private readonly MusicPlayer? _music;
    private readonly CuePlayer _player;
    private readonly List<AudioCue> _raised = new();
    private readonly List<CueStart> _starts = new();
    private readonly Prefs _prefs;
    private readonly bool _hasDevice;

    private GameAudio(Prefs prefs, bool hasDevice, Dictionary<string, CueVoices> cues, Dictionary<string, double> seconds, CuePlayer player)
    {
        _prefs = prefs;
        _hasDevice = hasDevice;
        _cues = cues;
        _seconds = seconds;
        _player = player;
        _music = hasDevice ? MusicPlayer.Open() : null;
        IsMuted = MuteSetting.Read(prefs);
        IsMusicMuted = MuteSetting.Read(prefs, MuteSetting.MusicKey);
        ApplyVolume();
    }

    public bool IsMuted { get; private set; }

    public bool IsMusicMuted { get; private set; }

    /// <summary>The samples of every cue's sound, made by the game itself: pure work, which may run on any thread.</summary>
    public static Dictionary<string, float[]> MakeSounds() =>
        SoundRecipes.Cues.ToDictionary(cue => cue, cue => SoundRecipes.For(cue)!, StringComparer.Ordinal);

    /// <summary>The game's sounds on <paramref name="device"/> (none: in silence), the mute choice from <paramref name="prefs"/>; on the thread that drives the window.</summary>
    public static GameAudio Open(Prefs prefs, LoadedCues? device) => device is null
        ? new GameAudio(prefs, hasDevice: false, [], [], new CuePlayer(new Dictionary<string, VoiceLimiter>()))
        : new GameAudio(prefs, hasDevice: true, device.Voices, device.Seconds, new CuePlayer(device.Limiters));

    /// <summary>
    /// Opens the device and loads every cue's sound on it (made here unless <paramref name="sounds"/> were made beforehand);
    /// none, told once, without a device. It needs neither the window nor the world, so it may run on another thread while
    /// they are made; nothing else may touch the device until it returns.
    /// </summary>
    public static LoadedCues? OpenDevice(Dictionary<string, float[]>? sounds = null)
    {
        // The device's own warnings would say the same as our one line, and at length.
        AlsaErrors.Quiet();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Console.Error.WriteLine(NoDeviceMessage);
            return null;
        }
        var random = new Random();
        var cues = new Dictionary<string, CueVoices>(StringComparer.Ordinal);
        var seconds = new Dictionary<string, double>(StringComparer.Ordinal);
        var limiters = new Dictionary<string, VoiceLimiter>(StringComparer.Ordinal);
        foreach (string cue in SoundRecipes.Cues)
        {
            float[] samples = sounds is not null ? sounds[cue] : SoundRecipes.For(cue)!;
            var style = CueStyle.For(cue);
            cues[cue] = CueVoices.Load(samples, style);
            seconds[cue] = samples.Length / (double)Synth.SampleRate;
            limiters[cue] = new VoiceLimiter(style, seconds[cue], random);
        }
        return new LoadedCues(cues, seconds, limiters);
    }

    /// <summary>Once per drawn frame, after the world's ticks: the cues raised since the last call, each tick's in turn.</summary>
    public void Update(World world)
    {
        world.Audio.Drain(_raised);
        // Muted, the cues are let go: nothing saved up plays when the sound comes back.
        if (_hasDevice && !IsMuted)
        {
            _player.Play(_raised, _starts);
            foreach (var start in _starts)
            {
                _cues[start.Name].Play(start.Voice, start.Pitch);
                _music?.EffectStarted(_seconds[start.Name] / start.Pitch);
            }
            _starts.Clear();
        }
        _raised.Clear();
        _music?.Update(PlayedLevel.In(world)?.Environment, IsMusicMuted);
    }

    public void ToggleMute()
    {
        IsMuted = !IsMuted;
        MuteSetting.Write(_prefs, IsMuted);
        ApplyVolume();
    }

    public void ToggleMusic()
    {
        IsMusicMuted = !IsMusicMuted;
        MuteSetting.Write(_prefs, IsMusicMuted, MuteSetting.MusicKey);
    }

    public void Dispose()
    {
        if (!_hasDevice) return;
        _music?.Dispose();
        foreach (var voices in _cues.Values) voices.Dispose();
        _cues.Clear();
        Raylib.CloseAudioDevice();
    }

    // The master volume also silences what is still ringing when M is pressed.
    private void ApplyVolume()
    {
        if (_hasDevice) Raylib.SetMasterVolume(IsMuted ? 0f : Volume);
    }
}

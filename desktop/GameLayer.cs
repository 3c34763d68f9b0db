using Engine.Core;
using Pelloran.Content.Play;
using Pelloran.Desktop.Audio;
using Pelloran.Desktop.Rendering;
using Pelloran.Desktop.Tools;
using Pelloran.Host;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// What the game's window adds: its sound and music, with the notice after M or B; the level in the title; with --watch the
/// content watch and its problems over the game. A replay's recording says the screen, so the window takes
/// the recorded size rather than handing the world its own.
/// </summary>
public sealed class GameLayer(CommandLine options) : WindowLayer
{
    private readonly bool _replaying = options.ReplayPath is not null;
    private readonly MuteNotice _muteNotice = new("Sound off", "Sound on");
    private readonly MuteNotice _musicNotice = new("Music off", "Music on");
    private readonly WindowTitle _title = new();
    private GameAudio? _audio;
    private WatchMode? _watch;

    // The sounds take a while to make, the device a while to open, and neither needs anything else: done while the window
    // opens and the content is read (headless, the layer is never begun, and nothing is made).
    private readonly Task<LoadedCues?>? _device = options.Headless ? null : Task.Run(() => GameAudio.OpenDevice(GameAudio.MakeSounds()));

    // The font's glyphs are rasterised meanwhile too; only their texture waits for the window.
    private readonly Task<FontAtlas>? _font = options.Headless ? null : Task.Run(() => GameFont.Rasterise());

    public override bool FeedsScreen => !_replaying;

    public override bool Begin(World world)
    {
        _audio = GameAudio.Open(world.Prefs, _device?.GetAwaiter().GetResult());
        _watch = WatchMode.For(world, options);
        return true;
    }

    public override FontAtlas? PreparedFont() => _font?.GetAwaiter().GetResult();

    public override void BeforeTicks(float frameSeconds) => _watch?.Update(frameSeconds);

    public override void AfterTicks(World world)
    {
        if (_replaying) FitWindowTo(world.Screen);
        _audio?.Update(world);
        _title.Update(PlayedLevel.In(world)?.Number ?? 0);
    }

    public override void ToggleSound() => _audio?.ToggleMute();

    public override void ToggleMusic() => _audio?.ToggleMusic();

    public override void DrawOver(TextRenderer text)
    {
        if (_audio is not null)
        {
            _muteNotice.Draw(text, _audio.IsMuted);
            _musicNotice.Draw(text, _audio.IsMusicMuted);
        }
        _watch?.Draw(text);
    }

    public override void Dispose()
    {
        _audio?.Dispose();
        base.Dispose();
    }

    // The recorded run was laid out for its own screen; the window takes that size rather than the other way round.
    private static void FitWindowTo(Screen screen)
    {
        if (Raylib.GetScreenWidth() != screen.Width || Raylib.GetScreenHeight() != screen.Height) Raylib.SetWindowSize(screen.Width, screen.Height);
    }
}

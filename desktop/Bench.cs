using Engine.Core;
using Pelloran.Content.Play;
using Pelloran.Desktop.Rendering;
using Pelloran.Host;
using Pelloran.Host.Play;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// Measures the busiest frame a player meets, a level with a full crowd in view under a burst of particles, drawn
/// the way the game is (engine draw list, scene frame, GL), against a bare window cleared the same way in the same
/// run, uncapped, and prints both medians, their ratio, how many balls were in view and what each part of the frame
/// took: the ratio is what carries over between machines. The world is held still while it is measured, so every
/// frame of the level draws the same scene. A second row does the same in a level of its own for a crowd several
/// times as large, to show whether a denser pile costs more than its balls.
/// </summary>
public sealed class Bench : WindowLayer, IApp
{
    public const int DefaultFrames = 600;
    private const int WarmUpFrames = 30;

    // The two scenes take turns in short blocks, so a machine that gets busier halfway through
    // slows both alike instead of skewing the ratio.
    private const int BlockFrames = 10;

    private readonly int _frames;
    private readonly int _size;
    private readonly FrameSamples _levelTimes = new(FrameTimes.Parts.Length);
    private readonly FrameSamples _bareTimes = new(0);
    private Raylib_cs.Color _sky = Raylib_cs.Color.SkyBlue;
    private WindowView? _view;
    private Phase _phase = Phase.WarmingLevel;
    private int _left = WarmUpFrames;
    private int _crowd;
    private int _standing;
    private int _particles;
    private int _inView;
    private bool _setUp;

    private Bench(World world, int frames, int size)
    {
        World = world;
        _frames = frames;
        _size = size;
    }

    private enum Phase { WarmingLevel, WarmingBare, Level, Bare, Done }

    /// <summary>Each row in a window and a world of its own, so the first row's level holds no more pooled balls than it needs, as the game's does.</summary>
    public static int Run(CommandLine options)
    {
        int frames = (int)Math.Min(options.Frames ?? DefaultFrames, 100_000);
        BenchRow? first = null;
        // The screenshot is of the first row, the frame a player meets.
        string? screenshot = options.ScreenshotPath;
        foreach (int size in (int[])[BenchCrowd.Size, BenchCrowd.LargeSize])
        {
            var bench = new Bench(GameWorld.Create(options, keepsProgress: false), frames, size);
            int status = new WindowHost(screenshot, bench).Run(bench);
            if (status != 0 || bench.Row is not { } row) return status;
            screenshot = null;
            Console.WriteLine(row.Report());
            Console.WriteLine(row.PartsReport());
            if (first is { } small) Console.WriteLine(row.GrowthReport(small));
            first ??= row;
        }
        return 0;
    }

    /// <summary>What was measured, once <see cref="Finish"/> found it complete.</summary>
    public BenchRow? Row { get; private set; }

    public World World { get; }

    public IGameShortcuts? Shortcuts => null;

    public bool TakesPointer => false;

    public bool IsOver => _phase == Phase.Done;

    public override bool IsPaced => false;

    public override bool Begin(World world)
    {
        BenchCrowd.GrowPool(world, _size);
        world.Tick(World.TickSeconds);
        _crowd = BenchCrowd.Fill(world, World.TickSeconds, _size);
        _particles = BenchCrowd.Burst(world, World.TickSeconds);
        // More than a formation holds stand ahead of it, after the last tick: the world is not run again.
        if (_crowd > 0 && _crowd < _size) _standing = BenchCrowd.StandAhead(world, _size - _crowd);
        if (PlayedLevel.In(world) is { HasEnded: true })
        {
            // A result panel is not what the bench is for: its figure would be of the wrong thing.
            Console.Error.WriteLine("Pelloran: the bench's level ended while its crowd was set up; nothing was measured.");
            return false;
        }
        _setUp = true;
        return true;
    }

    /// <summary>Nothing moves while the bench measures.</summary>
    public void Tick(Action<World>? feed)
    {
    }

    public override void Draw(World world, WindowView view)
    {
        _view = view;
        // The level clears with this very call, so the ratio compares drawing with no drawing, not two ways of clearing.
        if (_phase is Phase.WarmingBare or Phase.Bare) GlClear.All(_sky);
        else view.DrawScene(world);
    }

    public override void Drawn(double milliseconds)
    {
        if (_phase == Phase.Level) _levelTimes.Add(milliseconds, _view!.SceneTimes);
        else if (_phase == Phase.Bare) _bareTimes.Add(milliseconds, null);
        if (_phase == Phase.Done || --_left > 0) return;
        switch (_phase)
        {
            case Phase.WarmingLevel:
                Describe();
                Next(Phase.WarmingBare, WarmUpFrames);
                break;
            case Phase.WarmingBare or Phase.Bare when _levelTimes.Count < _frames:
                Next(Phase.Level, Math.Min(BlockFrames, _frames - _levelTimes.Count));
                break;
            case Phase.Level:
                Next(Phase.Bare, _levelTimes.Count - _bareTimes.Count);
                break;
            default:
                _phase = Phase.Done;
                break;
        }
    }

    public int Finish()
    {
        if (!_setUp) return ExitCodes.Failed;
        if (_levelTimes.Count == 0 || _bareTimes.Count == 0)
        {
            Console.Error.WriteLine("Pelloran: the bench window was closed before anything was measured.");
            return ExitCodes.Failed;
        }
        Row = new BenchRow(_levelTimes.MedianFrame(), _bareTimes.MedianFrame(), _inView, _crowd + _standing, _view!.RenderScale,
            _levelTimes.MedianParts(), _levelTimes.MedianRest());
        return 0;
    }

    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0) throw new ArgumentException("no frames were measured", nameof(values));
        double[] sorted = [.. values];
        Array.Sort(sorted);
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }

    private void Next(Phase phase, int frames)
    {
        _phase = phase;
        _left = frames;
    }

    // What the level's frames hold, as the warm-up drew them.
    private void Describe()
    {
        SceneFrame drawn = _view!.LastFrame;
        _sky = drawn.Sky;
        _inView = BallsOnScreen.Count(drawn, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Console.WriteLine($"bench: scene \"{World.CurrentSceneName}\", a crowd of {_crowd} balls{(_standing > 0 ? $" and {_standing} standing ahead" : "")}, {drawn.Balls.Count} balls drawn ({_inView} in view) " +
            $"with {drawn.Shadows.Count} shadows, {drawn.Labels.Count} labels, {drawn.Particles.Count} of {_particles} particles in view");
    }
}

using System.Globalization;
using Engine.Core;
using Pelloran.Content.Play;
using Pelloran.Desktop.Rendering;
using Pelloran.Host;
using Pelloran.Host.Play;
using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// Measures the busiest frame a player meets, a level with a full crowd in view under a burst of particles, drawn
/// the way the game is (engine draw list, scene frame, GL), against a bare cleared window in the same run,
/// uncapped, and prints both medians, their ratio and how many balls were in view: the ratio is what carries over between machines.
/// The world is held still while it is measured, so every frame of the level draws the same scene.
/// </summary>
public sealed class Bench : WindowLayer, IApp
{
    public const int DefaultFrames = 600;
    private const int WarmUpFrames = 30;

    // The two scenes take turns in short blocks, so a machine that gets busier halfway through
    // slows both alike instead of skewing the ratio.
    private const int BlockFrames = 10;

    private static readonly Raylib_cs.Color Sky = Raylib_cs.Color.SkyBlue;

    private readonly int _frames;
    private readonly List<double> _levelTimes;
    private readonly List<double> _bareTimes;
    private WindowView? _view;
    private Phase _phase = Phase.WarmingLevel;
    private int _left = WarmUpFrames;
    private int _crowd;
    private int _particles;
    private int _inView;
    private bool _setUp;

    private Bench(World world, int frames)
    {
        World = world;
        _frames = frames;
        _levelTimes = new List<double>(frames);
        _bareTimes = new List<double>(frames);
    }

    private enum Phase { WarmingLevel, WarmingBare, Level, Bare, Done }

    public static int Run(CommandLine options)
    {
        var bench = new Bench(GameWorld.Create(options, keepsProgress: false), (int)Math.Min(options.Frames ?? DefaultFrames, 100_000));
        return new WindowHost(options.ScreenshotPath, bench).Run(bench);
    }

    public World World { get; }

    public IGameShortcuts? Shortcuts => null;

    public bool TakesPointer => false;

    public bool IsOver => _phase == Phase.Done;

    public override bool IsPaced => false;

    public override bool Begin(World world, WindowView view)
    {
        _view = view;
        BenchCrowd.GrowPool(world);
        world.Tick(World.TickSeconds);
        _crowd = BenchCrowd.Fill(world, World.TickSeconds);
        _particles = BenchCrowd.Burst(world, World.TickSeconds);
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
        if (_phase is Phase.WarmingBare or Phase.Bare) Raylib.ClearBackground(Sky);
        else view.DrawScene(world);
    }

    public override void Drawn(double milliseconds)
    {
        if (_phase == Phase.Level) _levelTimes.Add(milliseconds);
        else if (_phase == Phase.Bare) _bareTimes.Add(milliseconds);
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
        Console.WriteLine(Report(Median(_levelTimes), Median(_bareTimes), _inView, _crowd, _view!.RenderScale));
        return 0;
    }

    public static string Report(double levelMs, double bareMs, int ballsInView, int crowd, float renderScale) => string.Create(CultureInfo.InvariantCulture,
        $"bench: level {levelMs:0.00} ms, bare {bareMs:0.00} ms, ratio {levelMs / bareMs:0.00}x with {ballsInView} of {crowd} balls in view, render scale {renderScale:0.##}");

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
        _inView = BallsOnScreen.Count(drawn, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Console.WriteLine($"bench: scene \"{World.CurrentSceneName}\", a crowd of {_crowd} balls ({_inView} in view), " +
            $"{drawn.Labels.Count} labels, {drawn.Particles.Count} of {_particles} particles in view");
    }
}

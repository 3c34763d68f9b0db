using System.Globalization;
using Engine.Core;
using Engine.Services;
using Pelloran.Content.Play;
using Pelloran.Content.Scene;
using Pelloran.Managers;

namespace Pelloran.Content.Watch;

/// <summary>
/// Watches the folder a world reads its content from and, once a save has settled, reads all of the content again and
/// restarts the level being played with it. Content with a problem is never used: the last good version plays on and
/// <see cref="Problems"/> lists what is wrong, each with its file, field and line, until a later save puts it right.
/// The files are looked at a few times a second rather than waited on, which works on every file system.
/// </summary>
public sealed class ContentWatch
{
    /// <summary>How often the files are looked at, in seconds. A change is used once a look finds nothing more changed, so a save written in steps is read whole.</summary>
    public const float PollSeconds = 0.25f;

    private readonly World _world;
    private readonly GameServices _services;
    private readonly string _folder;
    private FolderSnapshot _used;
    private FolderSnapshot? _pending;
    private float _sinceLook;

    /// <param name="services">What the game is handed when the scene is registered again: the same as the first time.</param>
    public ContentWatch(World world, GameServices services)
    {
        _world = world;
        _services = services;
        _folder = world.Resources.Root ?? throw new ArgumentException("The world has no content folder to watch.", nameof(world));
        _used = FolderSnapshot.Of(_folder);
    }

    /// <summary>The folder watched.</summary>
    public string Folder => _folder;

    /// <summary>What is wrong with the content as last saved; empty while the content in play is the content on disk.</summary>
    public IReadOnlyList<ContentProblem> Problems { get; private set; } = [];

    /// <summary>How many times saved content has been taken into play.</summary>
    public int Reloads { get; private set; }

    /// <summary>The files whose change was last taken into play, by their path from <see cref="Folder"/>.</summary>
    public IReadOnlyList<string> LastChanged { get; private set; } = [];

    /// <summary>The services of the game the world runs now, to hand over again on every reload.</summary>
    public static GameServices ServicesOf(World world) =>
        GameManager.In(world) is { } manager ? new GameServices(manager.analyticsSink, manager.attributionToken) : new GameServices();

    /// <summary>Call once a frame, between ticks, with the frame's real seconds.</summary>
    public void Update(float realSeconds)
    {
        _sinceLook += realSeconds;
        if (_sinceLook < PollSeconds) return;
        _sinceLook = 0f;
        Look();
    }

    /// <summary>Looks at the files now: a change seen at the last look and not since is taken into play.</summary>
    public void Look()
    {
        FolderSnapshot now = FolderSnapshot.Of(_folder);
        if (now.ChangedFrom(_used).Count == 0)
        {
            _pending = null;
            return;
        }
        bool settled = _pending is not null && now.ChangedFrom(_pending).Count == 0;
        _pending = now;
        if (settled) Reload(now);
    }

    private void Reload(FolderSnapshot now)
    {
        IReadOnlyList<string> changed = now.ChangedFrom(_used);
        _used = now;
        _pending = null;
        var problems = new List<ContentProblem>();
        GameContentSet? content = ContentLoader.Load(_world.Resources, problems);
        if (content is null)
        {
            Problems = problems;
            _world.Log.Warning($"{string.Join(", ", changed)}: {problems.Count} problem(s); the last good version plays on.");
            foreach (ContentProblem problem in problems) _world.Log.Warning(problem.ToString());
            return;
        }
        Problems = [];
        LastChanged = changed;
        Reloads++;
        int level = PlayedLevel.In(_world) is { HasBegun: true } played ? played.Number : 0;
        GameContent.Register(_world, content, _services);
        // The scene plays the stored level, so the level being played is stored again before the scene is.
        if (level >= 1) Progress.StoreLevelToPlay(_world, level);
        _world.LoadScene(GameContent.SceneName);
        _world.Log.Info(level >= 1
            ? string.Format(CultureInfo.InvariantCulture, "Reloaded {0}; level {1} starts again.", string.Join(", ", changed), level)
            : $"Reloaded {string.Join(", ", changed)}.");
    }
}

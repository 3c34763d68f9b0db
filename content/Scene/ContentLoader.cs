using Engine.Config;
using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Content.Templates;
using Pelloran.Data;

namespace Pelloran.Content.Scene;

/// <summary>Loads and checks the configuration, the scene's settings, the template looks and every level, collecting every problem.</summary>
public static class ContentLoader
{
    public const string GameDataPath = nameof(GameData);

    /// <summary>The content when it is all usable; otherwise a <see cref="ContentException"/> listing every problem.</summary>
    public static GameContentSet LoadPlayable(Resources resources)
    {
        var problems = new List<ContentProblem>();
        return Load(resources, problems) ?? throw new ContentException(problems);
    }

    /// <summary>
    /// The content for the program's start, read and checked file by file as for play, with the check of its play still
    /// running on other threads (<see cref="ContentBeingChecked.WaitForPlayCheck"/>): weighing the play of every level
    /// takes longer than the rest of the start, and the scene can be built from the files meanwhile. Content with a
    /// broken file raises a <see cref="ContentException"/> listing every problem, of the play too.
    /// </summary>
    public static ContentBeingChecked LoadToStart(Resources resources)
    {
        // The scene is built next, of these.
        SceneComponentTypes.PrepareAll();
        var problems = new List<ContentProblem>();
        var read = Read(resources, problems);
        if (read.Content is not { } content || problems.Count > 0)
        {
            read.CheckPlay(problems);
            throw new ContentException(problems);
        }
        return new ContentBeingChecked(content, Task.Run(() =>
        {
            var found = new List<ContentProblem>();
            read.CheckPlay(found);
            return (IReadOnlyList<ContentProblem>)found;
        }));
    }

    /// <summary>The content when it is all usable; otherwise null, and <paramref name="problems"/> says why. Each file is read once.</summary>
    public static GameContentSet? Load(Resources resources, List<ContentProblem> problems)
    {
        int before = problems.Count;
        var read = Read(resources, problems);
        read.CheckPlay(problems);
        return problems.Count > before ? null : read.Content;
    }

    // What the files hold, each checked on its own, before the play is weighed.
    private sealed record FilesRead(GameData? Data, SceneSettings? Scene, GameContentSet? Content,
        IReadOnlyList<(string File, LevelData Level, FieldLines Lines)> Levels)
    {
        // Without a configuration there is nothing to weigh the play by.
        public void CheckPlay(List<ContentProblem> problems)
        {
            if (Data is not null && Scene is not null)
                ContentCheck.CheckPlay(Levels, Data.playerSettings.startBallCount, Scene.poolSize, Scene.pyramidWidth, problems);
        }
    }

    private static FilesRead Read(Resources resources, List<ContentProblem> problems)
    {
        int before = problems.Count;
        // Each load takes the files as they are now, named assets too: a save must not be hidden by what an earlier load kept.
        AssetLibrary.Forget(resources);
        ContentStoredTypes.Declare();
        StoredTypes.PrepareReading();
        // The levels are most of what is read, and refer to no other asset: they are read beside the rest, and without
        // a configuration still, so their own faults show at once. Their problems follow the rest's, as they are read.
        var levelProblems = new List<ContentProblem>();
        var readingLevels = Task.Run(() => LevelLoader.ReadFolder(resources, levelProblems));
        // So are the template looks, which name no other asset either (the configuration and the scene's settings
        // do, and share the library's named assets, so they are read one after the other).
        var lookProblems = new List<ContentProblem>();
        var readingLooks = Task.Run(() => TemplateLooks.Read(resources, lookProblems));
        var data = ContentFile.Read<GameData>(resources, GameDataPath, problems, GameDataCheck.Check);
        var scene = ContentFile.Read<SceneSettings>(resources, SceneSettings.Path, problems);
        var looks = readingLooks.GetAwaiter().GetResult();
        problems.AddRange(lookProblems);
        var levels = readingLevels.GetAwaiter().GetResult();
        problems.AddRange(levelProblems);
        var content = problems.Count > before || data is null || scene is null || looks is null ? null
            : new GameContentSet(data, scene, looks, levels.Select(l => l.Level).ToList());
        return new FilesRead(data, scene, content, levels);
    }
}

using Engine.Config;
using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Content.Levels.Simulation;
using Pelloran.Content.Templates;
using Pelloran.Data;
using Pelloran.Managers;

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
    /// The content for a start at <paramref name="storedLevel"/> (the scene's debug level instead, when it plays that):
    /// every file read and checked as for play, but of the play itself only that level's is simulated. Weighing the play
    /// of every level, and of the levels as a series, takes longer than the rest of the start together; it is the
    /// content check's, which every change to the content goes through, and the watch's. Otherwise a
    /// <see cref="ContentException"/> listing every problem.
    /// </summary>
    public static GameContentSet LoadToStart(Resources resources, int storedLevel)
    {
        var problems = new List<ContentProblem>();
        return Load(resources, problems, storedLevel) ?? throw new ContentException(problems);
    }

    /// <summary>The content when it is all usable; otherwise null, and <paramref name="problems"/> says why. Each file is read once.</summary>
    public static GameContentSet? Load(Resources resources, List<ContentProblem> problems) => Load(resources, problems, startLevel: null);

    // With a start level, only that level's play is simulated, and only when every file read well (the turns of the
    // levels are counted from the whole folder).
    private static GameContentSet? Load(Resources resources, List<ContentProblem> problems, int? startLevel)
    {
        int before = problems.Count;
        // Each load takes the files as they are now, named assets too: a save must not be hidden by what an earlier load kept.
        AssetLibrary.Forget(resources);
        // The levels are most of what is read, and refer to no other asset: they are read beside the rest, and without
        // a configuration still, so their own faults show at once. Their problems follow the rest's, as they are read.
        var levelProblems = new List<ContentProblem>();
        var readingLevels = Task.Run(() => LevelLoader.ReadFolder(resources, levelProblems));
        var data = ContentFile.Read<GameData>(resources, GameDataPath, problems, GameDataCheck.Check);
        var scene = ContentFile.Read<SceneSettings>(resources, SceneSettings.Path, problems);
        var looks = TemplateLooks.Read(resources, problems);
        var levels = readingLevels.GetAwaiter().GetResult();
        problems.AddRange(levelProblems);
        if (data is not null && scene is not null)
        {
            int startBallCount = data.playerSettings.startBallCount;
            if (startLevel is not int stored)
                ContentCheck.CheckPlay(levels, startBallCount, scene.poolSize, scene.pyramidWidth, problems);
            else if (problems.Count == before && looks is not null)
            {
                var (file, level, lines) = levels[LevelTurns.IndexOf(scene.isDebug ? scene.debugLevel : stored, levels.Count)];
                ContentCheck.CheckPlay(level, file, startBallCount, scene.poolSize, FormationCapacity.Of(scene.pyramidWidth), problems, lines);
            }
        }
        if (problems.Count > before || data is null || scene is null || looks is null) return null;
        return new GameContentSet(data, scene, looks, levels.Select(l => l.Level).ToList());
    }
}

using Pelloran.Content.Levels;
using Pelloran.Host.Editor.Commands;

namespace Pelloran.Host.Editor;

/// <summary>
/// A level being edited: every change goes through a command, which can be undone and redone; after each the level is
/// weighed again (<see cref="Analysis"/>) and a dummy is kept in step with it, in the same step as the change, so one undo
/// takes both back. A dummy that completes the level stands at the three-star crowd; a giant at least at the biggest
/// crowd that can reach it.
/// </summary>
public sealed class LevelEditor
{
    private readonly Stack<LevelData> _undo = new();
    private readonly Stack<LevelData> _redo = new();
    private string _savedText;

    public LevelEditor(LevelData level, string file, EditorRules rules, bool saved = true)
    {
        File = file;
        Rules = rules;
        // A new level has no file yet to keep as it is; its dummy starts in step.
        Level = saved ? level : KeptInStep(level);
        _savedText = saved ? LevelJson.Write(level) : "";
        Analysis = EditorAnalysis.Of(Level, file, rules);
    }

    public LevelData Level { get; private set; }

    /// <summary>The level's file as the problems name it, e.g. "Levels/level03.json".</summary>
    public string File { get; }

    public EditorRules Rules { get; }

    public EditorAnalysis Analysis { get; private set; }

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>Whether the level differs from the file as last read or saved.</summary>
    public bool IsDirty => LevelJson.Write(Level) != _savedText;

    /// <summary>Applies <paramref name="command"/>; one the level cannot take changes nothing and raises <see cref="EditRefusedException"/>.</summary>
    public void Apply(EditCommand command)
    {
        LevelData changed = KeptInStep(command.Apply(Level));
        _undo.Push(Level);
        _redo.Clear();
        Show(changed);
    }

    public bool Undo() => Step(_undo, _redo);

    public bool Redo() => Step(_redo, _undo);

    /// <summary>The level as the file holds it: written atomically, so a crash leaves the old file or the new one.</summary>
    public void Save(string path)
    {
        string text = LevelJson.Write(Level);
        Engine.Services.DataPaths.WriteAllTextAtomic(path, text);
        _savedText = text;
    }

    private bool Step(Stack<LevelData> from, Stack<LevelData> to)
    {
        if (from.Count == 0) return false;
        to.Push(Level);
        Show(from.Pop());
        return true;
    }

    private void Show(LevelData level)
    {
        Level = level;
        Analysis = EditorAnalysis.Of(level, File, Rules);
    }

    private LevelData KeptInStep(LevelData level)
    {
        var forecast = new Content.Levels.Simulation.CrowdSimulator(level, Rules.Capacity).Forecast(Rules.StartBallCount);
        DummyData dummy = level.Dummy;
        int? value = dummy.CompleteLevelAfterDestroy
            ? forecast.BestFinishCrowd is { } best ? Content.Levels.Simulation.StarThresholds.Of(best).ThreeStars : null
            : forecast.LargestFinishCrowd is { } largest && largest > dummy.Value ? largest : null;
        return value is int v && v != dummy.Value && v <= TrackRules.LargestValue ? level with { Dummy = dummy with { Value = v } } : level;
    }
}

/*
 * Wraps the building of a whole level in a callback that fills a given root: the layout record and
 * RunOutWatch go on first, then track, forks, gates, hoops, finish and dummy.
 */
using Engine.Core;
using Pelloran.Content.Levels;
using Pelloran.Content.Results;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>Turns a level file into the layout the game manager copies at level start.</summary>
public static class LevelTemplate
{
    public static Template Build(LevelData level, TemplateLooks looks) => new(level.Name, root =>
    {
        root.AddComponent<LevelLayout>().level = level;
        var runOut = root.AddComponent<RunOutWatch>();
        TrackBuilder.Build(root, level, looks.Track);
        ForkBuilder.Build(root, level, looks.Track, looks.Ball);
        var gates = level.Gates.Select(g => GateBuilder.Build(root, g, looks.Gate)).ToList();
        GateBuilder.LinkGroups(level.Gates, gates);
        gates.ForEach(runOut.Watch);
        // ToList keeps file order, so index i means the same hoop in both lists; linking waits
        // until all exist because a group may name a later one.
        var hoops = level.Hoops.Select(h => HoopBuilder.Build(root, h, looks.Hoop)).ToList();
        HoopBuilder.LinkGroups(level.Hoops, hoops);
        hoops.ForEach(runOut.Watch);
        FinishBuilder.Build(root, level, looks.Finish);
        DummyBuilder.Build(root, level.Dummy, looks.Dummy);
    });
}

/*
 * Wraps a level and its looks in a Template whose callback fills the root with the layout, track,
 * gates, hoops, finish and dummy.
 */
using Engine.Core;
using Pelloran.Content.Levels;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>Turns a level file into the layout the game manager copies at level start.</summary>
public static class LevelTemplate
{
    public static Template Build(LevelData level, TemplateLooks looks) => new(level.Name, root =>
    {
        root.AddComponent<LevelLayout>().level = level;
        TrackBuilder.Build(root, level, looks.Track);
        // ToList builds each gate once, in file order, so an index means the same gate in both
        // lists LinkGroups takes.
        var gates = level.Gates.Select(g => GateBuilder.Build(root, g, looks.Gate)).ToList();
        GateBuilder.LinkGroups(level.Gates, gates);
        var hoops = level.Hoops.Select(h => HoopBuilder.Build(root, h, looks.Hoop)).ToList();
        HoopBuilder.LinkGroups(level.Hoops, hoops);
        FinishBuilder.Build(root, level, looks.Finish);
        DummyBuilder.Build(root, level.Dummy, looks.Dummy);
    });
}

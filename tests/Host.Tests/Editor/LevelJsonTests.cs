/*
 * Checks that LevelJson.Write and LevelLoader.Read undo each other. One test demands the exact
 * text of each shipped level file back after a read and a write. The other starts from a level
 * built in memory and compares its first written text with the text written after reading it.
 */
using Pelloran.Content.Levels;
using Pelloran.Host;
using Pelloran.Host.Editor;

namespace Host.Tests.Editor;

public class LevelJsonTests
{
    public static TheoryData<string> ShippedLevels() =>
        [.. Directory.GetFiles(Path.Combine(GameWorld.ResourcesRoot, LevelLoader.Folder), "level*.json").Select(f => Path.GetFileName(f)!).Order()];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_shipped_level_read_and_written_again_is_the_same_file(string file)
    {
        string text = File.ReadAllText(Path.Combine(GameWorld.ResourcesRoot, LevelLoader.Folder, file));
        LevelReadResult read = LevelLoader.Read(file, text);
        // The problems become the failure message, and this check comes before Level is used.
        Assert.True(read.IsValid, string.Join("\n", read.Problems));
        Assert.Equal(text, LevelJson.Write(read.Level!));
    }

    [Fact]
    public void What_the_format_leaves_out_reads_back_as_it_was()
    {
        // No hoops, a pickup off the ground, an ungrouped gate, a title that needs escaping.
        LevelData level = EditorFixture.Level() with
        {
            Name = "Quote \"this\" \\ and ×2: é",
            Hoops = [],
            Pickups = [new PickupData(-1.5f, 2.5f, 40f), new PickupData(0f, 0f, 60f)],
        };
        string text = LevelJson.Write(level);
        LevelReadResult read = LevelLoader.Read("Levels/level01.json", text);
        Assert.True(read.IsValid, string.Join("\n", read.Problems));
        Assert.Equal(text, LevelJson.Write(read.Level!));
        Assert.DoesNotContain("hoops", text);
        // A y of 0 is left out and other heights are written, and whole floats lose their
        // decimals: 40f becomes 40.
        Assert.Contains("{ \"x\": -1.5, \"y\": 2.5, \"z\": 40 }", text);
        Assert.Contains("{ \"x\": 0, \"z\": 60 }", text);
        Assert.Equal(level.Name, read.Level!.Name);
    }
}

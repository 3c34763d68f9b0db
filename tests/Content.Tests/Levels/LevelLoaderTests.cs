/*
 * Checks how level JSON becomes a LevelData, and what is reported when it cannot. Most tests take
 * the text in Valid, swap one fragment for a faulty one and pass it to LevelLoader.Read, which
 * returns the problems with their field and line instead of throwing. The last test goes through
 * Load and real files on disk, where the first problem surfaces as an AssetException. Valid is
 * shared, so a change to its text or line layout affects the cases built on it.
 */
using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Definitions;

namespace Content.Tests.Levels;

public sealed class LevelLoaderTests
{
    /// <summary>
    /// Must match LevelLoader.PathOf(3), since the last test compares it with the file named in the
    /// error. The name hides System.IO.File inside this class.
    /// </summary>
    private const string File = "Levels/level03.json";

    private const string Valid = """
        {
          "name": "Test",
          "track": [ { "startZ": -10, "length": 230, "width": 9 } ],
          "gates": [
            { "z": 40, "x": -2.25, "width": 4.5, "type": "Sum", "value": 3, "group": "a" },
            { "z": 40, "x": 2.25, "width": 4.5, "type": "Divide", "value": 2, "group": "a" }
          ],
          "hoops": [ { "z": 80, "x": 0, "value": 4 } ],
          "finishZ": 180,
          "dummy": { "z": 200, "value": 10, "completeLevelAfterDestroy": true },
          "pickups": [ { "x": 1, "z": 60 } ]
        }
        """;

    [Fact]
    public void A_valid_file_reads_into_the_model()
    {
        LevelReadResult result = LevelLoader.Read(File, Valid);

        Assert.Empty(result.Problems);
        LevelData level = result.Level!;
        // The JSON gives the track no x, and it reads as 0. The same goes for the middle value of
        // the pickup below.
        Assert.Equal(new TrackPiece(0f, -10f, 230f, 9f), Assert.Single(level.Track));
        Assert.Equal(new GateData(40f, 2.25f, 4.5f, PickupType.Divide, 2, "a"), level.Gates[1]);
        // Width and group are optional for a hoop: they come back as the default width and null. A
        // gate has no such default for its width, and leaving it out is a problem.
        Assert.Equal(new HoopData(80f, 0f, HoopData.DefaultWidth, 4, null), Assert.Single(level.Hoops));
        Assert.Equal(new DummyData(200f, 10, true), level.Dummy);
        Assert.Equal(new PickupData(1f, 0f, 60f), Assert.Single(level.Pickups));
    }

    /// <summary>
    /// Each case gives the text to find, its replacement and the start of the expected message. The
    /// replacements keep the JSON well formed, except for the last, whose doubled comma is blamed
    /// on "(file)" for want of a field. Turning gates into an object, for instance, moves the old
    /// list under another key so that it still parses. Positions are worked out from centre and
    /// width: a gate at x 4 with width 4.5 spans 1.75 to 6.25, past the track's edge at 4.5.
    /// </summary>
    [Theory]
    [InlineData("\"value\": 3, ", "", "gates[0].value is missing")]
    [InlineData("\"dummy\": {", "\"dummi\": {", "dummy is missing")]
    [InlineData("\"value\": 3,", "\"value\": \"3\",", "gates[0].value must be a whole number, not the text \"3\"")]
    [InlineData("\"value\": 3,", "\"value\": 3.5,", "gates[0].value must be a whole number")]
    [InlineData("\"finishZ\": 180", "\"finishZ\": true", "finishZ must be a number, not true")]
    [InlineData("\"gates\": [", "\"gates\": {}, \"x\": [", "gates must be a list, not an object")]
    [InlineData("\"Sum\"", "\"Subtract\"", "gates[0].type must be one of Sum, Substract, Multiply, Divide, not \"Subtract\"; did you mean \"Substract\"? (line 5)")]
    [InlineData("\"Sum\"", "\"sum\"", "gates[0].type must be one of Sum, Substract, Multiply, Divide, not \"sum\"; did you mean \"Sum\"? (line 5)")]
    [InlineData("\"Sum\"", "\"Add\"", "gates[0].type must be one of Sum, Substract, Multiply, Divide, not \"Add\" (line 5)")]
    [InlineData("\"width\": 4.5, \"type\": \"Sum\"", "\"widht\": 4.5, \"type\": \"Sum\"", "gates[0].widht is not a known field of GateData; did you mean \"width\"? (known:")]
    [InlineData("\"type\": \"Sum\", \"value\": 3", "\"type\": \"Sum\", \"valeu\": 3", "gates[0].valeu is not a known field of GateData; did you mean \"value\"? (known:")]
    [InlineData("\"name\": \"Test\",", "\"name\": \"Test\", \"sky\": 3,", "sky is not a known field of LevelData (known:")]
    [InlineData("\"completeLevelAfterDestroy\": true", "\"completeLevelAfterDestroy\": 1", "dummy.completeLevelAfterDestroy must be true or false")]
    [InlineData("\"Divide\", \"value\": 2", "\"Divide\", \"value\": 0", "gates[1].value must be at least 1, not 0")]
    [InlineData("\"value\": 4", "\"value\": 0", "hoops[0].value must be at least 1")]
    [InlineData("\"value\": 10,", "\"value\": 0,", "dummy.value must be at least 1")]
    [InlineData("\"width\": 9", "\"width\": 0", "track[0].width must be greater than 0")]
    [InlineData("\"length\": 230", "\"length\": -5", "track[0].length must be greater than 0")]
    [InlineData("\"x\": 2.25,", "\"x\": 4,", "gates[1].x puts it at x 1.75 to 6.25, off the track at z 40")]
    [InlineData("\"hoops\": [ { \"z\": 80", "\"hoops\": [ { \"z\": 300", "hoops[0].z puts it at z 300, where there is no track")]
    [InlineData("\"z\": 200", "\"z\": 170", "dummy.z 170 must come after the finish line")]
    [InlineData("\"finishZ\": 180", "\"finishZ\": 70", "finishZ 70 must come after every gate and hoop (hoops[0] is at z 80)")]
    [InlineData("\"startZ\": -10", "\"startZ\": 5", "track leaves z 0 to 5 uncovered")]
    [InlineData("\"width\": 9 } ]", "\"width\": 9 }, { \"x\": 6, \"startZ\": 150, \"length\": 80, \"width\": 4 } ]", "finishZ 180: the track there spans x -4.5 to 8")]
    [InlineData("\"Divide\", \"value\": 2, \"group\": \"a\"", "\"Divide\", \"value\": 2", "gates[1].group must be shared with gates[0]")]
    [InlineData("\"hoops\": [ { \"z\": 80, \"x\": 0,", "\"hoops\": [ { \"z\": 80, \"x\": 0, \"group\": \"solo\",", "hoops[0].group \"solo\" names no other hoop")]
    [InlineData("\"z\": 40, \"x\": 2.25", "\"z\": 44, \"x\": 2.25", "gates[1].group \"a\" joins gates[0] at z 40, but this gate is at z 44")]
    [InlineData("\"hoops\": [ { \"z\": 80", "\"hoops\": [ { \"z\": 45", "hoops[0].z 45 is only 5 after the row at z 40")]
    [InlineData("{ \"x\": 1, \"z\": 60 }", "{ \"x\": 7, \"z\": 60 }", "pickups[0] at x 7, z 60 is not on the track")]
    [InlineData("\"finishZ\": 180,", "\"finishZ\": 180,,", "(file) is not valid JSON")]
    public void A_broken_file_names_the_file_and_the_field(string find, string replace, string expected)
    {
        // Without this check, a fragment that no longer occurs would leave the file valid, and the
        // failure would seem to lie with the loader.
        Assert.Contains(find, Valid);
        LevelReadResult result = LevelLoader.Read(File, Valid.Replace(find, replace));

        // A file with a problem yields no level at all, not a partly filled one.
        Assert.Null(result.Level);
        // One edit may raise several problems, since a misspelt field is both unknown and missing
        // under its right name. It is enough that one of them begins as expected.
        Assert.Contains(result.Problems, p => p.ToString().StartsWith($"{File}: {expected}", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("\"x\": 2.25,", "\"x\": 4,", "gates[1].x", 6)]
    [InlineData("\"finishZ\": 180", "\"finishZ\": 70", "finishZ", 9)]
    [InlineData("\"width\": 4.5, \"type\": \"Sum\"", "\"width\": 0, \"type\": \"Sum\"", "gates[0].width", 5)]
    public void A_problem_gives_the_line_of_its_field(string find, string replace, string field, int line)
    {
        LevelReadResult result = LevelLoader.Read(File, Valid.Replace(find, replace));

        Assert.Contains(result.Problems, p => p.Field == field && p.Line == line);
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_at_once()
    {
        // Two independent faults: a number given as text in the first gate and a misspelt width in
        // the second.
        string broken = Valid.Replace("\"value\": 3,", "\"value\": \"3\",").Replace("\"width\": 4.5, \"type\": \"Divide\"", "\"wdth\": 4.5, \"type\": \"Divide\"");

        LevelReadResult result = LevelLoader.Read(File, broken);

        // The order is part of the check: problems follow the gates in the list, and within a gate
        // the missing field comes before the unknown one. The misspelt width accounts for two of
        // the three entries.
        Assert.Equal(["gates[0].value", "gates[1].width", "gates[1].wdth"], result.Problems.Select(p => p.Field));
    }

    [Fact]
    public void Loading_raises_the_first_problem_as_an_asset_error()
    {
        // A fresh folder for each run keeps parallel or repeated runs from seeing each other's
        // files.
        string root = Directory.CreateTempSubdirectory("levels").FullName;
        try
        {
            // WriteAllText does not create folders, so this has to come first.
            Directory.CreateDirectory(Path.Combine(root, "Levels"));
            // Needs the full name because File alone means the constant of this class. Dividing by
            // 0 is well-formed JSON, so the error comes from the check of values and not from
            // parsing.
            System.IO.File.WriteAllText(Path.Combine(root, "Levels", "level03.json"), Valid.Replace("\"Divide\", \"value\": 2", "\"Divide\", \"value\": 0"));
            var resources = new Resources(root);

            var error = Assert.Throws<AssetException>(() => LevelLoader.Load(resources, LevelLoader.PathOf(3)));
            Assert.Equal((File, "gates[1].value"), (error.File, error.Field));

            // No level04.json was written. A missing file raises the same exception type as a
            // faulty one, with "(file)" in place of a field, so callers need to catch only one
            // kind.
            var missing = Assert.Throws<AssetException>(() => LevelLoader.Load(resources, LevelLoader.PathOf(4)));
            Assert.Equal(("Levels/level04.json", "(file)"), (missing.File, missing.Field));
        }
        finally
        {
            // Runs even when an assertion fails, so no folder stays behind. The delete must be
            // recursive because the folder is not empty.
            Directory.Delete(root, recursive: true);
        }
    }
}

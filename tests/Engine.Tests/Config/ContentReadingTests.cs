/*
 * Checks how content files turn into objects or into problems that name a file, field and line.
 * The string tests go through Read, which hands JSON straight to AssetLibrary.FromJson and returns
 * the result beside the collected problems. The disk tests write or link files under a temporary
 * folder and load them through Resources or a World, where the first fault arrives as an
 * AssetException instead of a list. A type that was never declared is a fault of the code, so it
 * throws even from FromJson.
 */
using System.Numerics;
using System.Text;
using Engine.Config;
using Engine.Core;
using Engine.Services;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Config;

/// <summary>The one reading policy of content files: every problem, with its file, field and line; nothing a file holds throws.</summary>
public sealed class ContentReadingTests : IDisposable
{
    /// <summary>
    /// Hides System.IO.File inside this class, which is why the file calls below spell out the full
    /// name.
    /// </summary>
    private const string File = "hurdle.json";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees files another
    /// one wrote.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("content-reading").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static (Hurdle? Hurdle, List<ContentProblem> Problems) Read(string json)
    {
        var problems = new List<ContentProblem>();
        var hurdle = AssetLibrary.FromJson<Hurdle>(File, Encoding.UTF8.GetBytes(json), problems);
        return (hurdle, problems);
    }

    /// <summary>
    /// Spacing and Label are left out of the JSON: Spacing falls back to the 2.5 given in its
    /// OptionalField attribute, and Label, whose attribute gives no value, to null. Neither
    /// omission counts as a problem.
    /// </summary>
    [Fact]
    public void A_positional_record_reads_its_camel_case_fields_and_fills_what_is_left_out()
    {
        var (hurdle, problems) = Read("""{ "height": 3, "size": [1, 2, 3], "marks": [7] }""");

        Assert.Empty(problems);
        Assert.Equal((3, new Vector3(1, 2, 3), 2.5f, (string?)null), (hurdle!.Height, hurdle.Size, hurdle.Spacing, hurdle.Label));
        Assert.Equal([7], hurdle.Marks);
    }

    /// <summary>Held by a record but declared by nobody: the reader cannot make one without reflection the trimmer would remove.</summary>
    public sealed record Undeclared(int Value);

    public sealed record HoldsUndeclared(Undeclared Inner);

    /// <summary>
    /// The JSON itself is well formed, so nothing belongs in the problem list; the fault surfaces
    /// as an exception whose message names the undeclared type.
    /// </summary>
    [Fact]
    public void A_type_held_by_a_file_but_never_declared_is_named_as_a_fault_of_the_code()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
            AssetLibrary.FromJson<HoldsUndeclared>(File, """{ "inner": { "value": 1 } }"""u8, []));

        Assert.Contains("Undeclared is held by a content file but was never declared", error.Message);
    }

    [Fact]
    public void Every_problem_is_collected_with_its_field_and_its_line_counted_from_one()
    {
        var (hurdle, problems) = Read("""
            {
              "height": 0,
              "size": [1, 0, -1],
              "label": "\ud800",
              "marks": [],
              "extra": true,
              "height": 3
            }
            """);

        Assert.Null(hurdle);
        Assert.All(problems, p => Assert.Equal(File, p.File));
        Assert.Equal([("height", 2), ("size.y", 3), ("size.z", 3), ("label", 4), ("marks", 5), ("extra", 6), ("height", 7)],
            problems.Select(p => (p.Field, p.Line ?? 0)));
        Assert.Equal("hurdle.json: height must be at least 1, not 0 (line 2)", problems[0].ToString());
        Assert.Equal("is given twice", problems[^1].Problem);
    }

    /// <summary>
    /// Each row swaps one fragment of a valid file for a faulty one and gives the start of the
    /// expected report. 1e39 is a valid JSON number but lies above the float maximum of about
    /// 3.4e38, so it is a range problem and not a syntax problem.
    /// </summary>
    [Theory]
    [InlineData("\"height\": 3", "\"height\": 10", "height must be at most 9, not 10")]
    [InlineData("\"height\": 3", "\"height\": 3.5", "height must be a whole number, not the number 3.5")]
    [InlineData("\"height\": 3", "\"height\": 99999999999", "height must be a whole number from -2147483648 to 2147483647")]
    [InlineData("\"height\": 3", "\"height\": \"3\"", "height must be a whole number, not the text \"3\"")]
    [InlineData("\"height\": 3", "\"height\": null", "height must not be null")]
    [InlineData("\"height\": 3, ", "", "height is missing")]
    [InlineData("\"marks\": [7]", "\"marks\": [7, 7, 7, 7]", "marks must hold at most 3 items, not 4")]
    [InlineData("\"marks\": [7]", "\"marks\": [7], \"spacing\": 1e39", "spacing must be a number between -3.4028235E+38 and 3.4028235E+38, not the number 1e39")]
    [InlineData("\"marks\": [7]", "\"marks\": [7], \"spacing\": -1e400", "spacing must be a number between")]
    [InlineData("[1, 2, 3]", "[1, 2, 1e39]", "size.z must be a number between")]
    [InlineData("\"marks\": [7]", "\"marks\": [7], \"label\": null", "label must not be null; leave it out instead")]
    [InlineData("\"marks\": [7]", "\"marks\": [7], \"\\udc00\": 1", "\\udc00 is not a known field of Hurdle")]
    // What the file holds is quoted escaped, so a problem is always one line of the report.
    [InlineData("\"marks\": [7]", "\"marks\": [7], \"a\\nb\\u0000\": 1", "a\\nb\\u0000 is not a known field of Hurdle")]
    public void A_value_out_of_its_type_or_range_is_a_problem_of_its_field(string find, string replace, string expected)
    {
        const string valid = """{ "height": 3, "size": [1, 2, 3], "marks": [7] }""";
        // Replace returns the text unchanged when nothing matches, so a mistyped fragment is
        // caught here and not mistaken for a reader that accepts bad input.
        Assert.Contains(find, valid);

        var (hurdle, problems) = Read(valid.Replace(find, replace));

        Assert.Null(hurdle);
        // Only the start is compared, since the report goes on with the line number and some rows
        // leave out the end of the message.
        Assert.Contains(problems, p => p.ToString().StartsWith($"{File}: {expected}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_is_not_json_is_one_problem_on_the_line_it_breaks()
    {
        string json = "{\n" + string.Concat(Enumerable.Range(1, 12).Select(i => $"  \"k{i}\": {i},\n")) + "  \"height\": 3,\n  }\n}";

        var (_, problems) = Read(json);

        // The k fields are unknown to Hurdle, yet they add no problems: broken syntax is reported
        // alone.
        var problem = Assert.Single(problems);
        Assert.Equal(("(file)", 16), (problem.Field, problem.Line));
        Assert.StartsWith("is not valid JSON: ", problem.Problem);
        Assert.DoesNotContain("LineNumber", problem.Problem);
    }

    [Theory]
    [InlineData("3", 13)]
    [InlineData("3 // the last one", 13)]
    [InlineData("[1, 2]", 13)]
    [InlineData("{ \"a\": 1 }", 13)]
    [InlineData("\"three\"\n\n", 13)]
    public void A_missing_comma_is_reported_on_the_line_that_lacks_it(string value, int line)
    {
        string json = "{\n" + string.Concat(Enumerable.Range(1, 11).Select(i => $"  \"k{i}\": {i},\n")) + $"  \"k12\": {value}\n  \"height\": 3\n}}";

        var (_, problems) = Read(json);

        var problem = Assert.Single(problems);
        Assert.Equal(("(file)", line), (problem.Field, problem.Line));
        Assert.StartsWith("is not valid JSON: ", problem.Problem);
    }

    /// <summary>
    /// Makes the parent folders too, so a name may hold a subfolder such as that of a named asset.
    /// </summary>
    private string Write(string name, string json)
    {
        string file = Path.Combine(_root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        System.IO.File.WriteAllText(file, json);
        return file;
    }

    public static TheoryData<string> UnreadableFiles => new() { "too big", "endless", "dangling", "fifo" };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_cannot_be_read_whole_is_a_problem_naming_it(string kind)
    {
        string file = Path.Combine(_root, "hurdle.json");
        // Where FIFOs are not supported this case ends before it creates anything.
        if (kind == "fifo" && !Fifo.Supported) return;
        switch (kind)
        {
            // The two braces bring the file to two bytes over the limit, while its content stays
            // valid JSON, so size alone can be the reason it is refused.
            case "too big": Write("hurdle.json", "{" + new string(' ', Resources.MaxFileBytes) + "}"); break;
            // The device never reaches an end, so it has to be refused for its kind and not by
            // reading until the data stops.
            case "endless": System.IO.File.CreateSymbolicLink(file, "/dev/zero"); break;
            case "fifo": Fifo.Create(file); break;
            default: System.IO.File.CreateSymbolicLink(file, Path.Combine(_root, "nowhere.json")); break;
        }

        var error = Fifo.Within(file, () => Assert.Throws<AssetException>(() => AssetLibrary.Of(new Resources(_root)).Load<Hurdle>("hurdle")));

        // A load from disk names the full path, and "(file)" stands in for the field because no
        // single field is at fault.
        Assert.Equal((file, "(file)"), (error.File, error.Field));
        Assert.Matches(kind switch
        {
            "dangling" => "cannot be read: it is a link to .*nowhere.json",
            "endless" => "^cannot be read: it is a character device, not a regular file$",
            "fifo" => "^cannot be read: it is a FIFO, not a regular file$",
            _ => "is larger than",
        }, error.Problem);
    }

    [Theory]
    [InlineData("../Follow")]
    [InlineData("C:Follow")]
    [InlineData("Fol\\u0000low")]
    [InlineData("Fol\\ud800low")]
    public void A_named_asset_outside_the_resources_is_a_problem_of_the_field_that_names_it(string name)
    {
        // The target of the plain name exists and is valid, so the failure can only come from the
        // way the name is written.
        Write("Camera States/Follow.json", """{ "enableFollowing": true, "smoothTime": 4, "cameraPosition": [0, 6, -9] }""");
        // With two dollar signs only doubled braces are filled in, which leaves the JSON braces
        // literal. The escapes in the names reach the file as JSON escapes and are decoded by the
        // reader.
        Write("TuningConfig.json", $$"""
            { "cameraStates": { "Follow": "{{name}}" }, "playerSettings": { "startBallCount": 3, "speed": 7.5 },
              "goodColor": "#00ff00", "path": [], "title": "x2" }
            """);

        var error = Assert.Throws<AssetException>(() => TuningConfig.Load(new World(new WorldOptions { ResourcesRoot = _root })));

        Assert.Equal(("cameraStates.Follow", 1), (error.Field, error.Line));
    }
}

/*
 * Runs the map and report commands in process and checks their exit code, their error text and
 * that no picture or normal output is left behind when they refuse. The writers passed to Run
 * collect what a command prints. xUnit builds a new instance for each test case and disposes it
 * afterwards, so the folder and the writers are not shared between cases.
 */
using Host.Tests.Tools;
using Pelloran.Desktop;
using Pelloran.Desktop.Tools;
using Pelloran.Host;

namespace Desktop.Tests.Tools;

public sealed class ToolCommandsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("pelloran-tools-").FullName;
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Any name other than "map" runs the report, which takes no level.
    /// </summary>
    private int Run(string command, string root, string picture, int level = 1) =>
        command == "map" ? MapCommand.Run(root, level, picture, _output, _errors) : ReportCommand.Run(root, picture, _output, _errors);

    [Theory]
    [InlineData("map")]
    [InlineData("report")]
    public void Broken_content_is_told_problem_by_problem_on_standard_error_and_nothing_is_drawn(string command)
    {
        using var content = new ContentCopy();
        content.Replace("Levels/level02.json", "\"finishZ\"", "\"finishX\"");
        string picture = Path.Combine(content.Root, "picture.png");

        Assert.Equal(ExitCodes.Failed, Run(command, content.Root, picture));

        Assert.Contains("Levels/level02.json: finishX", _errors.ToString());
        Assert.Equal("", _output.ToString());
        Assert.False(File.Exists(picture));
    }

    // Tried before the content is read or a level played: each is told at once, as a screenshot's is.
    [Theory]
    [InlineData("map", "afile/m.png", "the map's folder '{dir}/afile' is a file, not a folder")]
    [InlineData("map", "/dev/null/x.png", "the map's folder '/dev/null' is a file, not a folder")]
    [InlineData("map", "m1.jpg", "the map '{dir}/m1.jpg' needs a file name ending in .png")]
    [InlineData("report", "afile/r.png", "the chart's folder '{dir}/afile' is a file, not a folder")]
    [InlineData("report", ".", "the chart '{dir}' is a folder")]
    public void A_picture_that_cannot_be_written_is_refused_before_the_work(string command, string path, string message)
    {
        File.WriteAllText(Path.Combine(_dir, "afile"), "x");
        // Path.Combine turns "." into "{dir}/.", while the expected message names plain "{dir}",
        // so the command has to normalise the path before reporting it.
        string picture = path.StartsWith('/') ? path : Path.Combine(_dir, path);

        Assert.Equal(ExitCodes.FileProblem, Run(command, GameWorld.ResourcesRoot, picture));

        // Attribute arguments must be constants, so {dir} is filled in here. Only the text before
        // the first semicolon or line break is compared, without its closing full stop.
        Assert.Equal($"Pelloran: {message.Replace("{dir}", _dir)}", _errors.ToString().Split(';', '\n')[0].TrimEnd('.'));
        Assert.Equal("", _output.ToString());
    }

    [Fact]
    public void A_level_that_does_not_exist_is_a_wrong_command_line_and_nothing_is_written()
    {
        // Counted from the folder, so levels + 1 stays one past the count when levels are added.
        int levels = Directory.GetFiles(Path.Combine(GameWorld.ResourcesRoot, "Levels"), "level*.json").Length;
        string path = Path.Combine(_dir, "map.png");

        Assert.Equal(ExitCodes.Usage, Run("map", GameWorld.ResourcesRoot, path, levels + 1));

        Assert.Contains($"names level {levels + 1}, but the content has {levels} levels.", _errors.ToString());
        Assert.False(File.Exists(path));
    }
}

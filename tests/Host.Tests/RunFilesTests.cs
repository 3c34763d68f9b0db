using Pelloran.Host;

namespace Host.Tests;

/// <summary>The data folder and every file the program writes are tried before the work, so a path that cannot be used is told at once.</summary>
public sealed class RunFilesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("run-files").FullName;

    public RunFilesTests() => File.WriteAllText(Path.Combine(_dir, "file"), "x");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string In(string relative) => relative.StartsWith('/') ? relative : Path.Combine(_dir, relative);

    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/sub/deeper", "cannot be created: '{dir}/file' is a file, not a folder")]
    [InlineData("/proc/pelloran-data", "cannot be created")]
    [InlineData("new/data", null)]
    [InlineData(".", null)]
    public void A_data_folder_is_made_or_refused_with_the_reason(string path, string? problem)
    {
        string? found = DataFolder.Prepare(In(path));

        if (problem is null)
        {
            Assert.Null(found);
            Assert.True(Directory.Exists(In(path)));
        }
        else Assert.Contains(problem.Replace("{dir}", _dir), found);
    }

    // One rule for every file the program writes (a screenshot, a map, a chart need a PNG name; a recording any):
    // a missing folder is made, anything else in the way is refused with the reason.
    [Theory]
    [InlineData("shots", ".png", "is a folder")]
    [InlineData("/proc", ".png", "is a folder")]
    [InlineData("shot", ".png", "needs a file name ending in .png")]
    [InlineData("shot.jpg", ".png", "needs a file name ending in .png")]
    [InlineData("file/shot.png", ".png", "folder '{dir}/file' is a file, not a folder")]
    [InlineData("/dev/null/shot.png", ".png", "folder '/dev/null' is a file, not a folder")]
    [InlineData("/proc/shot.png", ".png", "cannot be written")]
    [InlineData("new/shot.PNG", ".png", null)]
    [InlineData("shots", null, "is a folder; give a file name")]
    [InlineData("file/run.replay", null, "folder '{dir}/file' is a file, not a folder")]
    [InlineData("/proc/run.replay", null, "cannot be written")]
    [InlineData("new/deeper/run", null, null)]
    public void A_file_the_program_writes_is_tried_before_the_work(string path, string? extension, string? problem)
    {
        Directory.CreateDirectory(In("shots"));

        string? found = OutputFile.Prepare(In(path), "the file", extension);

        if (problem is null)
        {
            Assert.Null(found);
            // Tried, and not left behind: only the work writes the file.
            Assert.False(File.Exists(In(path)));
            Assert.True(Directory.Exists(Path.GetDirectoryName(In(path))));
        }
        else Assert.Contains(problem.Replace("{dir}", _dir), found);
    }

    [Fact]
    public void Trying_an_existing_screenshot_leaves_it_as_it_was()
    {
        string shot = In("old.png");
        File.WriteAllText(shot, "old picture");
        DateTime? before = OutputFile.LastWrite(shot);

        Assert.Null(OutputFile.Prepare(shot, "the screenshot", OutputFile.Picture));

        Assert.Equal("old picture", File.ReadAllText(shot));
        // An export that wrote nothing leaves the old file as it was: that is not a saved screenshot.
        Assert.False(OutputFile.WasWritten(shot, before));
        File.WriteAllText(shot, "new picture");
        File.SetLastWriteTimeUtc(shot, before!.Value.AddSeconds(1));
        Assert.True(OutputFile.WasWritten(shot, before));
        Assert.False(OutputFile.WasWritten(In("missing.png"), null));
    }
}

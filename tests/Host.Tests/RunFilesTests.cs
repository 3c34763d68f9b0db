using Pelloran.Host;

namespace Host.Tests;

/// <summary>The data folder and the screenshot are tried before a run, so a path that cannot be used is told at once.</summary>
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

    [Theory]
    [InlineData("shots", "is a folder")]
    [InlineData("/proc", "is a folder")]
    [InlineData("shot", "needs a file name ending in .png")]
    [InlineData("shot.jpg", "needs a file name ending in .png")]
    [InlineData("file/shot.png", "folder '{dir}/file' is a file, not a folder")]
    [InlineData("/proc/shot.png", "cannot be written")]
    [InlineData("new/shot.PNG", null)]
    public void A_screenshot_path_is_tried_before_the_run(string path, string? problem)
    {
        Directory.CreateDirectory(In("shots"));

        string? found = ScreenshotFile.Prepare(In(path));

        if (problem is null)
        {
            Assert.Null(found);
            // Tried, and not left behind: only the run's export writes the file.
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
        DateTime? before = ScreenshotFile.LastWrite(shot);

        Assert.Null(ScreenshotFile.Prepare(shot));

        Assert.Equal("old picture", File.ReadAllText(shot));
        // An export that wrote nothing leaves the old file as it was: that is not a saved screenshot.
        Assert.False(ScreenshotFile.WasWritten(shot, before));
        File.WriteAllText(shot, "new picture");
        File.SetLastWriteTimeUtc(shot, before!.Value.AddSeconds(1));
        Assert.True(ScreenshotFile.WasWritten(shot, before));
        Assert.False(ScreenshotFile.WasWritten(In("missing.png"), null));
    }
}

using Host.Tests.Tools;
using Pelloran.Desktop;
using Pelloran.Desktop.Tools;
using Pelloran.Host;

namespace Desktop.Tests.Tools;

public sealed class ToolCommandsTests
{
    [Theory]
    [InlineData("map")]
    [InlineData("report")]
    public void Broken_content_is_told_problem_by_problem_and_nothing_is_drawn(string command)
    {
        using var content = new ContentCopy();
        content.Replace("Levels/level02.json", "\"finishZ\"", "\"finishX\"");
        string picture = Path.Combine(content.Root, "picture.png");
        var output = new StringWriter();

        int status = command == "map" ? MapCommand.Run(content.Root, 1, picture, output) : ReportCommand.Run(content.Root, picture, output);

        Assert.Equal(1, status);
        Assert.Contains("Levels/level02.json: finishX", output.ToString());
        Assert.False(File.Exists(picture));
    }

    [Fact]
    public void A_level_that_does_not_exist_is_told_and_nothing_is_written()
    {
        int levels = Directory.GetFiles(Path.Combine(GameWorld.ResourcesRoot, "Levels"), "level*.json").Length;
        var output = new StringWriter();
        string path = Path.Combine(Path.GetTempPath(), $"pelloran-map-{Guid.NewGuid():N}.png");

        int status = MapCommand.Run(GameWorld.ResourcesRoot, levels + 1, path, output);

        Assert.Equal(1, status);
        Assert.Contains($"There is no level {levels + 1}: the content has {levels}.", output.ToString());
        Assert.False(File.Exists(path));
    }
}

/*
 * Checks the exit status and the printed report of ContentCommand.Run, which takes the content, a
 * check to perform and a writer. The check is passed in as a delegate, so the tests supply made-up
 * problems, none at all, or an exception. Status 0 means no problems; problems and a check that
 * throws both give 1.
 */
using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Host;

namespace Host.Tests;

public class ContentCommandTests
{
    /// <summary>
    /// Has no content folder; the checks passed to Run ignore their argument.
    /// </summary>
    private static readonly Resources None = new(null);

    private static (int Code, string Output) Run(Func<Resources, IReadOnlyList<ContentProblem>> check)
    {
        var output = new StringWriter();
        int code = ContentCommand.Run(None, check, output);
        return (code, output.ToString());
    }

    [Fact]
    public void Each_problem_is_printed_with_its_file_and_field_and_the_status_is_1()
    {
        (int code, string output) = Run(_ => [new("Levels/level03.json", "gates[2].value", "is 0; it must be at least 1"), new("GameData.json", "playerSettings.speed", "is missing")]);

        Assert.Equal(1, code);
        Assert.Contains("Levels/level03.json: gates[2].value is 0; it must be at least 1", output);
        Assert.Contains("GameData.json: playerSettings.speed is missing", output);
    }

    [Fact]
    public void Clean_content_gives_status_0_and_says_which_folder_was_read_and_how_many_levels_it_holds()
    {
        string root = Directory.CreateTempSubdirectory("pelloran-check-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Levels"));
            // Three files are written but the report counts 2, since notes.md is not a level.
            foreach (string name in new[] { "level01.json", "level02.json", "notes.md" }) File.WriteAllText(Path.Combine(root, "Levels", name), "{}");
            var output = new StringWriter();

            Assert.Equal(0, ContentCommand.Run(new Resources(root), _ => [], output));
            Assert.Equal($"Content check: no problems in 2 levels read from {root}.", output.ToString().Trim());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_check_that_throws_is_reported_not_crashed()
    {
        (int code, string output) = Run(_ => throw new AssetException("GameData.json", "cameraStates", "names no \"Follow\" state"));
        // An AssetException carries its file and field, so it is printed in the form of an
        // ordinary problem.
        Assert.Equal(1, code);
        Assert.Contains("GameData.json: cameraStates names no \"Follow\" state", output);

        (code, output) = Run(_ => throw new InvalidOperationException("the pool has no template"));
        // Another exception names no file, so its message follows "stopped:" instead.
        Assert.Equal(1, code);
        Assert.Contains("stopped: the pool has no template", output);
    }
}

/*
 * Checks how a world's preferences live on disk: what is read back after a restart, what a write
 * changes, and what happens when the file is damaged, odd, locked or out of reach. A test usually
 * puts a file in place, opens a world on it, reads or sets values through Prefs, then compares the
 * warnings and the exact text left in the folder. Opening has effects of its own: it reads the
 * file, takes the lock, clears a leftover temporary file and logs what it found. So whatever a
 * test wants met at the start must be on disk before Open, and a later Open stands for a restart.
 */
using Engine.Core;
using Engine.Services;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Core;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a folder,
    /// a lock or a leftover file.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("engine-tests").FullName;

    private string PrefsFile => Path.Combine(_dir, "prefs.json");

    /// <summary>
    /// The name is spelled out here because the tests that list the folder expect the lock beside
    /// the preferences while a world is open.
    /// </summary>
    private string LockFile => PrefsFile + ".lock";

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Gives a new world with its own log and its own reading of the file. The world is not
    /// disposed here, so a second call while the first world still holds the lock gets one that
    /// reads but does not save.
    /// </summary>
    private World Open() => new(new WorldOptions { PrefsFile = PrefsFile });

    private List<string> Warnings(World world) => world.LogHistory.Messages(LogLevel.Warning).ToList();

    [Fact]
    public void Prefs_survive_a_restart_of_the_program()
    {
        var first = Open();
        first.Prefs.SetInt("level", 8);

        // The first world is still open, so the 8 can reach this one through the file and not
        // through shared memory.
        var second = Open();
        Assert.Equal(8, second.Prefs.GetInt("level", 1));
        Assert.Equal(1, second.Prefs.GetInt("missing", 1));
        // A save goes through a temporary file beside the real one, which must be gone once the
        // save is done.
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Fact]
    public void Corrupt_prefs_are_kept_aside_with_a_warning_and_the_game_goes_on_with_defaults()
    {
        // The text stops after a comma, so it does not parse as JSON, although the level in it
        // looks readable. The level must still come out as the default 1, not as 7.
        File.WriteAllText(PrefsFile, "{\"level\": 7,");

        var world = Open();

        Assert.Equal(1, world.Prefs.GetInt("level", 1));
        string warning = Assert.Single(Warnings(world));
        Assert.Contains("corrupt", warning);
        string aside = Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        // The text set aside is the broken text unchanged, so a player's progress can still be
        // recovered by hand.
        Assert.Equal("{\"level\": 7,", File.ReadAllText(aside));
    }

    [Fact]
    public void Keys_and_values_the_program_does_not_read_are_kept_byte_for_byte_in_their_places()
    {
        // The doubled backslashes put the six characters of the escape itself into the file, while
        // the bare é is stored as a letter. Parsing and writing the strings anew could swap one
        // form for the other, or respace the nested value, and the comparison at the end would
        // show it.
        const string others = "\"sound\": \"on\",\n  \"volume\": {\"music\": 0.5, \"list\": [1,2]},\n  \"name\": \"\\u00e9t\\u00e9\",\n"
            + "  \"a+b\": 1,\n  \"é\": 2,\n  \"\\u00e9t\\u00e9\": \"\"";
        File.WriteAllText(PrefsFile, $"{{\n  \"level\": 7,\n  {others}\n}}");

        var world = Open();
        // The three numbers after the key are the default, the lowest and the highest value
        // accepted; 7 lies inside, so nothing is logged.
        Assert.Equal(7, world.Prefs.GetInt("level", 1, 1, 1_000_000));
        Assert.Equal(2, world.Prefs.GetInt("é"));
        Assert.Empty(Warnings(world));
        world.Prefs.SetInt("level", 8);
        world.Prefs.SetInt("coins", 3);

        // Only what was set is rewritten; a key keeps its escapes, a value its spacing, each its place.
        Assert.Equal($"{{\n  \"level\": 8,\n  {others},\n  \"coins\": 3\n}}", File.ReadAllText(PrefsFile));
        Assert.Equal((8, 3), (Open().Prefs.GetInt("level"), Open().Prefs.GetInt("coins")));
    }

    // What a hand-edited level can be: each gives one warning naming the file, the key and the value as
    // written, is played from the nearest end (or the default), and stays in the file until a write.
    [Theory]
    [InlineData("99999999999", 1_000_000, "outside 1 to 1000000")]
    [InlineData("-99999999999", 1, "outside 1 to 1000000")]
    [InlineData("1e40", 1_000_000, "outside 1 to 1000000")]
    [InlineData("1000001", 1_000_000, "outside 1 to 1000000")]
    [InlineData("7.0", 7, null)]
    [InlineData("7.5", 1, "not a whole number")]
    [InlineData("\"7\"", 1, "not a whole number")]
    [InlineData("null", 1, "not a whole number")]
    public void A_stored_level_that_does_not_fit_is_reported_once_as_written(string stored, int played, string? why)
    {
        // The stored value is pasted in raw, so a row can hold a string, null or an exponent. The
        // coins beside it show that one bad value does not spoil its neighbour.
        string text = $"{{\"level\": {stored}, \"coins\": 12}}";
        File.WriteAllText(PrefsFile, text);

        var world = Open();
        // The default and the lower end are both 1, so the played value alone cannot tell
        // -99999999999, raised to the lower end, from 7.5, replaced by the default. The reason in
        // the warning does.
        Assert.Equal(played, world.Prefs.GetInt("level", 1, 1, 1_000_000));

        var warnings = Warnings(world);
        if (why is null) Assert.Empty(warnings);
        else Assert.Equal($"Preferences '{PrefsFile}': \"level\" is {stored}, {why}; using {played}.", Assert.Single(warnings));
        Assert.Equal(12, world.Prefs.GetInt("coins"));
        // Reading alone must not write: the odd value is still there as typed, and the file is not
        // treated as corrupt.
        Assert.Equal(text, File.ReadAllText(PrefsFile));
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void A_whole_number_beyond_an_int_reads_as_the_nearest_int_when_no_range_is_asked()
    {
        File.WriteAllText(PrefsFile, "{\"coins\": 99999999999}");

        var world = Open();

        // With no range given, the limit is the int itself: 99999999999 becomes 2147483647.
        Assert.Equal(int.MaxValue, world.Prefs.GetInt("coins"));
        Assert.Contains("\"coins\" is 99999999999, beyond what a preference holds", Assert.Single(Warnings(world)));
    }

    [Fact]
    public void A_key_given_twice_is_reported_the_last_counts_and_a_write_leaves_it_once()
    {
        // One key is given twice and then set, the other is given twice and left alone, so both
        // outcomes of a write are seen in one file.
        File.WriteAllText(PrefsFile, "{\"level\": 3, \"sound\": \"on\", \"level\": 7, \"sound\": \"off\"}");

        var world = Open();

        Assert.Equal(
            [$"Preferences '{PrefsFile}': \"level\" is given 2 times; using the last, 7.", $"Preferences '{PrefsFile}': \"sound\" is given 2 times; using the last, \"off\"."],
            Warnings(world));
        Assert.Equal(7, world.Prefs.GetInt("level"));
        world.Prefs.SetInt("level", 9);
        string text = File.ReadAllText(PrefsFile);
        // Splitting on the quoted key leaves the text after it at the start of the next part. Two
        // parts mean the key occurs once, and the part starting with the new value shows which one
        // stayed.
        Assert.Single(text.Split("\"level\""), part => part.StartsWith(": 9"));
        Assert.Equal(2, text.Split("\"level\"").Length);
        // Not ours to settle: both stay.
        Assert.Contains("\"sound\": \"on\"", text);
        Assert.Contains("\"sound\": \"off\"", text);
    }

    [Fact]
    public void Prefs_that_cannot_be_read_are_reported_left_alone_and_played_from_memory()
    {
        // A folder in the file's place fails to read with the same error as a file without read permission.
        Directory.CreateDirectory(PrefsFile);
        // The file inside makes a replaced, moved or emptied folder visible afterwards.
        File.WriteAllText(Path.Combine(PrefsFile, "inside"), "kept");

        var world = Open();
        world.Prefs.SetInt("level", 4);

        Assert.Equal(4, world.Prefs.GetInt("level", 1));
        Assert.Contains("could not be read", Assert.Single(Warnings(world)));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(PrefsFile, "inside")));
        Assert.Equal(["inside"], Directory.GetFileSystemEntries(PrefsFile).Select(Path.GetFileName));
        // The full listing also rules out a copy set aside as corrupt and a leftover temporary
        // file.
        Assert.Equal([PrefsFile, LockFile], Directory.GetFileSystemEntries(_dir).Order());
    }

    [Fact]
    public void Prefs_that_are_a_fifo_are_reported_at_once_and_left_in_place()
    {
        // Where FIFOs are not supported the test ends here and counts as passed.
        if (!Fifo.Supported) return;
        Fifo.Create(PrefsFile);

        // Opening a FIFO to read normally blocks until someone writes to it, so the file's kind
        // has to be found out before it is opened.
        var world = Fifo.Within(PrefsFile, Open);
        world.Prefs.SetInt("level", 4);

        Assert.Contains("is a FIFO, not a regular file", Assert.Single(Warnings(world)));
        // The path is still a FIFO after the set, so the save did not put a regular file over it.
        Assert.Equal("a FIFO", FileKind.NotRegular(PrefsFile));
    }

    [Fact]
    public void Prefs_larger_than_any_the_game_writes_are_left_unread_and_unchanged()
    {
        // As a link to a device that never ends would be, but with an end so a fault cannot hang the test.
        string huge = "{\"level\": 5, \"pad\": \"" + new string('x', Prefs.MaxFileBytes) + "\"}";
        File.WriteAllText(PrefsFile, huge);

        var world = Open();
        // The set must not reach the disk: a file that was not read would lose its contents if it
        // were written over.
        world.Prefs.SetInt("level", 6);

        Assert.Contains("could not be read", Assert.Single(Warnings(world)));
        Assert.Equal(huge, File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void A_file_grown_past_a_mebibyte_by_a_key_per_level_is_read_and_made_small_in_one_write()
    {
        var bests = Enumerable.Range(1, 45_000).Select(level => $"best.level{level:00}").ToList();
        string text = "{\n  \"level\": 45001,\n" + string.Join(",\n", bests.Select((key, i) => $"  \"{key}\": {i % 50}")) + "\n}";
        // The text is plain ASCII, so its length in characters is also its size in bytes. This
        // keeps the sample above one mebibyte and within the limit if the limit or the key format
        // changes.
        Assert.InRange(text.Length, 1 << 20, Prefs.MaxFileBytes);
        File.WriteAllText(PrefsFile, text);

        var world = Open();
        Assert.Equal(45_001, world.Prefs.GetInt("level", 1, 1, 1_000_000));
        // The 45,000 best scores and the level key make 45,001, which happens to equal the stored
        // level.
        Assert.Equal(45_001, world.Prefs.Keys.Count());
        Assert.Empty(Warnings(world));
        // Sets the pairs and removes the listed keys in one write. The list skips best.level01, so
        // 44,999 keys go; that key changes from 0 to 49 in its place and coins is added at the
        // end.
        world.Prefs.Change([("best.level01", 49), ("coins", 3)], bests.Skip(1).ToList());

        Assert.Equal("{\n  \"level\": 45001,\n  \"best.level01\": 49,\n  \"coins\": 3\n}", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void A_second_game_on_the_same_file_says_so_and_saves_nothing_over_the_first_ones_progress()
    {
        File.WriteAllText(PrefsFile, "{\"level\": 7}");
        // The order matters: the world opened first holds the file, and the one opened next finds
        // it in use.
        var first = Open();
        var second = Open();

        Assert.Empty(Warnings(first));
        Assert.Equal(
            $"Preferences '{PrefsFile}' are in use by another game on this data folder; this game plays on from them and saves no progress this run.",
            Assert.Single(Warnings(second)));
        Assert.Equal(7, second.Prefs.GetInt("level"));
        first.Prefs.SetInt("level", 22);
        first.Prefs.SetInt("best.level03", 40);
        second.Prefs.SetInt("level", 8);
        second.Prefs.SetInt("best.level03", 12);
        // Holds just what the first game set, though the second set the same keys later.
        Assert.Equal("{\n  \"level\": 22,\n  \"best.level03\": 40\n}", File.ReadAllText(PrefsFile));

        // Once the first game is over, the next one saves again.
        first.Dispose();
        // The second world is still open here, so this also shows that a game refused the file
        // does not keep it from the next.
        var third = Open();
        Assert.Empty(Warnings(third));
        Assert.Equal(22, third.Prefs.GetInt("level"));
        third.Prefs.SetInt("level", 23);
        Assert.Contains("\"level\": 23", File.ReadAllText(PrefsFile));
    }

    // The link stays; the file it names is replaced beside itself, and nothing is left in either folder.
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)] // the first run, with a link made ready for it
    public void Prefs_behind_a_link_are_written_through_it(bool targetExists, bool twoLinks)
    {
        string elsewhere = Directory.CreateDirectory(Path.Combine(_dir, "elsewhere")).FullName;
        string target = Path.Combine(elsewhere, "real.json");
        if (targetExists) File.WriteAllText(target, "{\"level\": 4, \"sound\": \"on\"}");
        string linked = target;
        // A relative link is resolved from the folder it lies in, so the bare name means real.json
        // in the same folder. With two links the path runs from prefs.json to middle.json to
        // real.json.
        if (twoLinks) File.CreateSymbolicLink(linked = Path.Combine(elsewhere, "middle.json"), "real.json");
        File.CreateSymbolicLink(PrefsFile, Path.Combine("elsewhere", Path.GetFileName(linked)));

        var world = Open();
        Assert.Equal(targetExists ? 4 : 1, world.Prefs.GetInt("level", 1));
        world.Prefs.SetInt("level", 5);

        // The link still has its own text, so it was not replaced by a regular file.
        Assert.Equal(Path.Combine("elsewhere", Path.GetFileName(linked)), new FileInfo(PrefsFile).LinkTarget);
        var reopened = Open().Prefs;
        // The sound key can come only from the earlier target, so it is present exactly when that
        // file existed; the write kept it.
        Assert.Equal((5, targetExists), (reopened.GetInt("level"), reopened.HasKey("sound")));
        Assert.Contains("\"level\": 5", File.ReadAllText(target));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_dir, "*", SearchOption.AllDirectories), e => e.EndsWith(".tmp"));
        Assert.Empty(Warnings(world));
    }

    [Fact]
    public void A_write_that_fails_for_a_full_disk_leaves_the_file_as_it_was_and_no_temporary_file()
    {
        File.WriteAllText(PrefsFile, "{\"level\": 4}");
        var world = Open();
        // The write goes to the device that is always full, so the disk's own error is what the write meets.
        string temporary = PrefsFile + ".tmp";
        // Made after Open, because opening removes a leftover temporary file and would take this
        // link with it.
        File.CreateSymbolicLink(temporary, "/dev/full");

        world.Prefs.SetInt("level", 5);

        Assert.Contains("No space left on device", Assert.Single(Warnings(world)));
        Assert.Equal("{\"level\": 4}", File.ReadAllText(PrefsFile));
        Assert.Equal([PrefsFile, LockFile], Directory.GetFileSystemEntries(_dir).Order());
        // A failed save loses nothing for the running game: the new value is still held in memory.
        Assert.Equal(5, world.Prefs.GetInt("level"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_write_cut_short_is_removed_at_the_start()
    {
        File.WriteAllText(PrefsFile, "{\"level\": 4}");
        // The cut-off text has a newer level, but it must be dropped, not taken for the
        // preferences: the level read below is 4.
        File.WriteAllText(PrefsFile + ".tmp", "{\"level\": 5, \"pad");

        var world = Open();

        Assert.Equal(4, world.Prefs.GetInt("level"));
        Assert.Equal([PrefsFile, LockFile], Directory.GetFileSystemEntries(_dir).Order());
        Assert.Empty(Warnings(world));
    }

    [Fact]
    public void Syncing_a_folder_that_is_not_there_is_an_error_naming_it()
    {
        string missing = Path.Combine(_dir, "gone");
        var error = Assert.Throws<IOException>(() => FolderSync.Sync(missing));
        Assert.Contains(missing, error.Message);
        // The same call on a folder that exists must return without an exception, which shows that
        // the error above comes from the missing folder.
        FolderSync.Sync(_dir);
    }
}

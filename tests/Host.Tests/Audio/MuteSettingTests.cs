/*
 * Checks that the mute flags are written to the preferences file and read back by a later World.
 * MuteSetting reads and writes through a world's Prefs, so each world opened on the same path
 * stands for one start of the game. xUnit builds a new instance per test, which gives each test
 * its own folder, and Dispose removes it.
 */
using Engine.Core;
using Engine.Services;
using Pelloran.Host.Audio;

namespace Host.Tests.Audio;

public sealed class MuteSettingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mute-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Hides System.IO.File inside this class, so file calls here need the full name.
    /// </summary>
    private string File => Path.Combine(_dir, "prefs.json");

    [Fact]
    public void Muting_is_kept_beside_the_level_and_read_back_at_the_next_start()
    {
        var first = new World(new WorldOptions { PrefsFile = File });
        first.Prefs.SetInt("level", 4);
        // A key that was not yet written reads as not muted.
        Assert.False(MuteSetting.Read(first.Prefs));
        MuteSetting.Write(first.Prefs, true);
        MuteSetting.Write(first.Prefs, true, MuteSetting.MusicKey);
        first.Dispose();

        var second = new World(new WorldOptions { PrefsFile = File });
        Assert.True(MuteSetting.Read(second.Prefs));
        Assert.True(MuteSetting.Read(second.Prefs, MuteSetting.MusicKey));
        Assert.Equal(4, second.Prefs.GetInt("level"));
        MuteSetting.Write(second.Prefs, false);
        second.Dispose();
        // The two are apart: the sound back on leaves the music off.
        var third = new World(new WorldOptions { PrefsFile = File }).Prefs;
        Assert.Equal((false, true), (MuteSetting.Read(third), MuteSetting.Read(third, MuteSetting.MusicKey)));
    }

    [Fact]
    public void A_hand_edited_value_is_reported_with_the_file_and_taken_as_the_nearer_choice()
    {
        System.IO.File.WriteAllText(File, "{\"level\": 3, \"muted\": 7}");
        var world = new World(new WorldOptions { PrefsFile = File });

        // 7 is neither choice; it is nearer to on than to off, so it reads as muted.
        Assert.True(MuteSetting.Read(world.Prefs));
        string warning = Assert.Single(world.LogHistory.Messages(LogLevel.Warning));
        Assert.Contains($"'{File}': \"muted\" is 7", warning);
        Assert.Equal(3, world.Prefs.GetInt("level"));
    }
}

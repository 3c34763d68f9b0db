/*
 * Checks that the game configuration survives a round trip through JSON files, and what happens
 * when files are absent. Each test writes its assets under a temporary folder, opens a world whose
 * resources root is that folder, and reads the configuration through GameData. The loaded object
 * is kept per world, so a test has to hold on to one world to see the same instance again.
 */
using Engine.Config;
using Engine.Core;
using Engine.Mathx;
using Engine.Services;
using Kolvari.Data;
using Pelloran.Data;

namespace Game.Tests.Data;

public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets an empty folder
    /// of its own, and Dispose removes it afterwards.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("game-data").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private World WorldOverRoot() => new(new WorldOptions { ResourcesRoot = _root });

    private void Write(string relativePath, string text)
    {
        string file = Path.Combine(_root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    private static CameraStateData State(string name, float smoothTime) => new() { Name = name, enableFollowing = true, smoothTime = smoothTime };

    [Fact]
    public void Storing_and_loading_keeps_every_camera_state_and_one_object_per_name()
    {
        var follow = State("Follow", 5f);
        var saved = new GameData
        {
            cameraStates = { ["Follow"] = follow, ["Hoop First"] = State("Hoop First", 3f), ["Again"] = follow },
            playerSettings = new PlayerSettings { startBallCount = 5, speed = 8f, followSpeed = 10f },
            pickupSettings = new PickupSettings { destroyBallMinForce = 3f, destroyBallMaxForce = 6f, removeBallTime = 0.4f },
            hoopSettings = new HoopSettings { jumpPower = 4f, jumpDuration = 0.6f, throwTime = 0.4f, goodColor = new Color(0, 1, 0) },
            dummySettings = new DummySettings { maxValue = 20, maxColor = new Color(1, 0, 0) },
        };
        Write("GameData.json", AssetWriter.ToJson(saved));
        // Follow sits under two keys but needs one file, so Distinct turns three entries into two
        // writes. The main file refers to the states, whose own data lives in these files.
        foreach (var state in saved.cameraStates.Values.Distinct())
            Write($"Camera States/{state.Name}.json", AssetWriter.ToJson(state));

        var world = WorldOverRoot();
        var loaded = GameData.Load(world);

        Assert.Equal(new[] { "Follow", "Hoop First", "Again" }, loaded.cameraStates.Keys);
        // Both keys must lead to one shared object, not to two equal copies.
        Assert.Same(loaded.cameraStates["Follow"], loaded.cameraStates["Again"]);
        Assert.Equal((true, 5f), (loaded.cameraStates["Follow"].enableFollowing, loaded.cameraStates["Follow"].smoothTime));
        Assert.Equal(3f, loaded.cameraStates["Hoop First"].smoothTime);
        Assert.Equal(saved.playerSettings, loaded.playerSettings);
        Assert.Equal(saved.pickupSettings, loaded.pickupSettings);
        Assert.Equal(saved.hoopSettings, loaded.hoopSettings);
        Assert.Equal(saved.dummySettings, loaded.dummySettings);
        Assert.Same(loaded, GameData.In(world));
        // Instance takes no world and answers for the current one, hence the scope around it.
        using (world.MakeCurrent()) Assert.Same(loaded, GameData.Instance);
    }

    /// <summary>
    /// No file is written here, so the first access yields empty defaults instead of an exception,
    /// and the second returns that same object.
    /// </summary>
    [Fact]
    public void Without_an_asset_the_configuration_is_fresh_and_read_once()
    {
        using var current = WorldOverRoot().MakeCurrent();

        var first = GameData.Instance;

        Assert.Empty(first.cameraStates);
        Assert.Equal(0, first.playerSettings.startBallCount);
        Assert.Same(first, GameData.Instance);
    }

    [Fact]
    public void A_state_reference_without_its_asset_names_the_file_and_the_key()
    {
        // Only the main file is written. Its Finish entry points to a state file that does not
        // exist, which makes Load throw, unlike a missing main file.
        Write("GameData.json", AssetWriter.ToJson(new GameData { cameraStates = { ["Finish"] = State("Finish", 1f) } }));

        var error = Assert.Throws<AssetException>(() => GameData.Load(WorldOverRoot()));

        Assert.Contains("GameData.json", error.Message);
        Assert.Contains("cameraStates.Finish", error.Message);
    }
}

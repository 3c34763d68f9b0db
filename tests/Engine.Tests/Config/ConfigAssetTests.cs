/*
 * Checks how configuration assets are written to JSON, read back and cached, and how a faulty file
 * is reported. Each test writes its files into a temporary resources root, opens a world over that
 * root and loads TuningConfig through it. The configuration refers to its camera states by asset
 * name, so loading it also reads the files under Camera States. Errors are expected to name the
 * file and the field where the fault lies.
 */
using System.Numerics;
using Engine.Config;
using Engine.Core;
using Engine.Mathx;
using Engine.Services;

namespace Engine.Tests.Config;

public sealed class ConfigAssetTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("config-tests").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private World WorldOverRoot() => new(new WorldOptions { ResourcesRoot = _root });

    /// <summary>
    /// Creates missing folders first and overwrites an existing file, which lets a test replace an
    /// asset halfway through.
    /// </summary>
    private void Write(string relativePath, string json)
    {
        string file = Path.Combine(_root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    /// <summary>
    /// Follow leaves out minZoomValue, which shows that the field is optional; the test of separate
    /// roots relies on this to see its default.
    /// </summary>
    private void WriteValidStates()
    {
        Write("Camera States/Follow.json", """{ "enableFollowing": true, "smoothTime": 4, "cameraPosition": [0, 6, -9] }""");
        Write("Camera States/Finish.json", """{ "enableFollowing": false, "smoothTime": 1, "cameraPosition": [2, 3, 4], "minZoomValue": 15 }""");
    }

    [Fact]
    public void A_configuration_with_named_camera_states_survives_saving_and_loading()
    {
        var follow = new ViewState { Name = "Follow", enableFollowing = true, smoothTime = 4, cameraPosition = new Vector3(0, 6, -9) };
        var finish = new ViewState { Name = "Finish", smoothTime = 1, cameraPosition = new Vector3(2, 3, 4), minZoomValue = 15 };
        var saved = new TuningConfig
        {
            playerSettings = new CrowdSettings { startBallCount = 3, speed = 7.5f },
            goodColor = new Color(0, 1, 0, 0.5f),
            path = { new Vector3(1, 2, 3) },
            title = "÷2",
        };
        saved.cameraStates["Follow"] = follow;
        // A second key for the same state. No "Hoop Normal" file is written, so the key has to be
        // saved as a reference to the asset named Follow.
        saved.cameraStates["Hoop Normal"] = follow;
        saved.cameraStates["Finish"] = finish;
        Write("TuningConfig.json", AssetWriter.ToJson(saved));
        Write("Camera States/Follow.json", AssetWriter.ToJson(follow));
        Write("Camera States/Finish.json", AssetWriter.ToJson(finish));

        var world = WorldOverRoot();
        var loaded = TuningConfig.Load(world);

        Assert.Equal(new[] { "Follow", "Hoop Normal", "Finish" }, loaded.cameraStates.Keys);
        // Both keys name one asset, so they must share one object and not hold two equal copies.
        Assert.Same(loaded.cameraStates["Follow"], loaded.cameraStates["Hoop Normal"]);
        Assert.Equal("Finish", loaded.cameraStates["Finish"].Name);
        Assert.Equal(new Vector3(2, 3, 4), loaded.cameraStates["Finish"].cameraPosition);
        Assert.Equal(15f, loaded.cameraStates["Finish"].minZoomValue);
        Assert.True(loaded.cameraStates["Follow"].enableFollowing);
        Assert.Equal(3, loaded.playerSettings.startBallCount);
        Assert.Equal(7.5f, loaded.playerSettings.speed);
        // Alpha comes back as a whole number of 255ths: 0.5 × 255 = 127.5, which is saved as 128.
        Assert.Equal(new Color(0, 1, 0, 128 / 255f), loaded.goodColor);
        Assert.Equal(new Vector3(1, 2, 3), Assert.Single(loaded.path));
        Assert.Equal("÷2", loaded.title);
        Assert.Equal(1, loaded.loads);
        // Later lookups return the object already loaded, either through the world or, while that
        // world is current, through Instance.
        Assert.Same(loaded, TuningConfig.In(world));
        using (world.MakeCurrent()) Assert.Same(loaded, TuningConfig.Instance);
    }

    [Fact]
    public void Each_resources_root_has_its_own_assets_and_a_missing_configuration_is_a_fresh_default()
    {
        WriteValidStates();
        var first = new Resources(_root);
        var fromFirst = AssetLibrary.Of(first).LoadNamed<ViewState>("Follow");

        Assert.Same(fromFirst, AssetLibrary.Of(first).LoadNamed<ViewState>("Follow"));
        // The cache belongs to the Resources object and not to the folder: a second object over
        // the same path loads its own copy.
        Assert.NotSame(fromFirst, AssetLibrary.Of(new Resources(_root)).LoadNamed<ViewState>("Follow"));
        // An asset without a file gives null here, whereas a name inside a configuration that
        // leads nowhere is an error.
        Assert.Null(AssetLibrary.Of(first).LoadNamed<ViewState>("Nowhere"));
        Assert.Equal(10f, fromFirst!.minZoomValue);

        // No world is current yet, so Instance has nothing to look in.
        Assert.Throws<InvalidOperationException>(() => TuningConfig.Instance);
        using var current = WorldOverRoot().MakeCurrent();
        // The root holds camera states but no TuningConfig.json, so a default is made. The next
        // check shows that it is kept and not built again on each read.
        Assert.Empty(TuningConfig.Instance.cameraStates);
        Assert.Same(TuningConfig.Instance, TuningConfig.Instance);
    }

    /// <summary>
    /// The theory below breaks this text by exact replacement, so its wording and spacing must
    /// match the rows. A fragment that is not found would leave the configuration valid, and the
    /// expected exception would not come.
    /// </summary>
    private const string GoodConfig = """
        {
          "cameraStates": { "Follow": "Follow", "Finish": "Finish" },
          "playerSettings": { "startBallCount": 3, "speed": 7.5 },
          "goodColor": "#00ff00",
          "path": [[1, 2, 3]],
          "title": "x2"
        }
        """;

    [Theory]
    [InlineData("\"speed\": 7.5", "\"speed\": \"fast\"", "TuningConfig.json", "playerSettings.speed", "must be a number, not the text \"fast\"")]
    [InlineData("\"startBallCount\": 3, ", "", "TuningConfig.json", "playerSettings.startBallCount", "is missing")]
    [InlineData("\"startBallCount\": 3", "\"startBallCount\": 2.5", "TuningConfig.json", "playerSettings.startBallCount", "must be a whole number")]
    [InlineData("\"Finish\": \"Finish\"", "\"Finish\": \"Finsh\"", "TuningConfig.json", "cameraStates.Finish", "no asset 'Camera States/Finsh'")]
    [InlineData("\"#00ff00\"", "\"green\"", "TuningConfig.json", "goodColor", "must be a colour")]
    [InlineData("[[1, 2, 3]]", "[[1, 2]]", "TuningConfig.json", "path[0]", "must be [x, y, z]")]
    [InlineData("\"title\": \"x2\"", "\"title\": \"x2\", \"titel\": \"x3\"", "TuningConfig.json", "titel", "is not a known field of TuningConfig")]
    public void A_broken_configuration_names_its_file_and_the_field_at_fault(string find, string replace, string file, string field, string problem)
    {
        // The states must be sound, so that the one fault is the replaced fragment. The "Finsh"
        // row fails because that name has no file.
        WriteValidStates();
        Write("TuningConfig.json", GoodConfig.Replace(find, replace));

        var error = Assert.Throws<AssetException>(() => TuningConfig.Load(WorldOverRoot()));

        // Only the file name is compared, as the root folder differs on each run.
        Assert.Equal(file, Path.GetFileName(error.File));
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_broken_camera_state_is_reported_in_its_own_file_and_is_not_kept()
    {
        WriteValidStates();
        Write("Camera States/Finish.json", """{ "enableFollowing": "yes", "smoothTime": 1, "cameraPosition": [0, 0, 0] }""");
        Write("TuningConfig.json", GoodConfig);
        var world = WorldOverRoot();

        var error = Assert.Throws<AssetException>(() => TuningConfig.Load(world));

        // The fault was met while loading TuningConfig.json, yet the error must point to the
        // state's own file, with a field path that starts there.
        Assert.Equal(Path.Combine(_root, "Camera States", "Finish.json"), error.File);
        Assert.Equal("enableFollowing", error.Field);
        // Only the state is rewritten, and the same world loads again. Had the failed state or
        // configuration been cached, this second load could not succeed with the new value.
        Write("Camera States/Finish.json", """{ "enableFollowing": true, "smoothTime": 1, "cameraPosition": [0, 0, 0] }""");
        Assert.True(TuningConfig.Load(world).cameraStates["Finish"].enableFollowing);
    }
}

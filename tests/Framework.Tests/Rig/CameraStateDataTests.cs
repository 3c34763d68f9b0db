/*
 * Checks the defaults of a camera state and how one is loaded by name from a JSON file. Each test
 * that loads writes its file under "Camera States" in a temporary folder, opens a Resources on
 * that folder and asks CameraStateData.FromName for the state. A file is laid over the defaults,
 * so it only has to name what differs.
 */
using System.Numerics;
using Engine.Config;
using Engine.Services;
using Kolvari.Data;

namespace Framework.Tests.Rig;

public sealed class CameraStateDataTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so each has its own folder and
    /// Dispose removes it with its contents.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("camera-states").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The file is written before the Resources is created, and its name without the extension is
    /// the name to load by.
    /// </summary>
    private Resources WriteState(string name, string json)
    {
        Directory.CreateDirectory(Path.Combine(_root, "Camera States"));
        File.WriteAllText(Path.Combine(_root, "Camera States", name + ".json"), json);
        return new Resources(_root);
    }

    [Fact]
    public void A_new_state_has_only_the_zoom_values_set()
    {
        // Other rig tests build on these defaults: a state does nothing until a flag is switched
        // on, and its smooth time of 0 stops the blending.
        var state = new CameraStateData();
        Assert.Equal((10f, 40f, 50f, 2f), (state.minZoomValue, state.maxZoomValue, state.maxZoomDistance, state.zoomSpeed));
        Assert.Equal((0f, 0f), (state.smoothTime, state.animationDuration));
        Assert.False(state.isRootLocal || state.enableFit || state.enableFollowing || state.enableFollowingRotation ||
                     state.enableLookAtTarget || state.enableRootPosition || state.goToTargetPosition ||
                     state.enableRootRotation || state.copyTargetRotation || state.enableCameraPosition || state.enableCameraRotation);
        Assert.All(new[] { state.rootPosition, state.rootRotation, state.cameraPosition, state.cameraRotation }, v => Assert.Equal(Vector3.Zero, v));
    }

    [Fact]
    public void A_file_lists_only_what_it_changes_and_loads_by_name()
    {
        var resources = WriteState("Finish", """{ "enableFollowing": true, "cameraPosition": [0, 14, -19], "maxZoomValue": 60 }""");

        var state = CameraStateData.FromName(resources, "Finish");

        Assert.NotNull(state);
        Assert.Equal("Finish", state.Name);
        Assert.True(state.enableFollowing);
        Assert.Equal(new Vector3(0, 14, -19), state.cameraPosition);
        // The minimum is not in the file and keeps its default of 10, while the maximum changes
        // from 40 to 60.
        Assert.Equal((10f, 60f), (state.minZoomValue, state.maxZoomValue));
        // A second request returns the same object, so a change made to a loaded state is seen by
        // everyone who loads that name.
        Assert.Same(state, CameraStateData.FromName(resources, "Finish"));
        Assert.Null(CameraStateData.FromName(resources, "Nowhere"));
    }

    [Fact]
    public void An_unknown_field_is_an_error_naming_the_file_and_the_field()
    {
        // The misspelt key must stop the load. If it were ignored, the state would load with
        // following off and give no hint why.
        var resources = WriteState("Typo", """{ "enableFolowing": true }""");

        var error = Assert.Throws<AssetException>(() => CameraStateData.FromName(resources, "Typo"));

        Assert.Contains("Typo.json", error.Message);
        Assert.Contains("enableFolowing", error.Message);
    }
}

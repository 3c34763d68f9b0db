using System.Numerics;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class ViewVolumeTests
{
    // Looking along +z from the origin, 60 degrees up and across, the fog over at 110.
    private static readonly ViewVolume Volume = new(new CameraView(Vector3.Zero, Vector3.UnitZ, 60f), 1f, 110f);

    [Theory]
    // A wide flat tile far down and off to the side: its sphere reaches inside the fog, none of its points do.
    [InlineData(60f, 120f, false)]
    [InlineData(60f, 100f, true)]
    // Behind the camera.
    [InlineData(0f, -30f, false)]
    // Straight ahead, the camera looking at its near edge across the fog.
    [InlineData(0f, 118f, true)]
    public void A_box_is_seen_unless_outside_the_view_or_wholly_beyond_the_fog(float x, float z, bool seen)
    {
        var halfX = new Vector3(25f, 0f, 0f);
        var halfY = new Vector3(0f, 0.5f, 0f);
        var halfZ = new Vector3(0f, 0f, 10f);
        Assert.Equal(seen, Volume.MaySee(new Vector3(x, 0f, z), halfX, halfY, halfZ));
    }

    [Fact]
    public void A_turned_box_is_measured_along_its_own_edges()
    {
        // A long beam far beyond the fog, its sphere reaching inside it either way it is turned.
        var centre = new Vector3(-10f, 0f, 140f);
        var up = new Vector3(0f, 0.5f, 0f);
        var towardCamera = new Vector3(0.5f, 0f, -0.866f);
        var across = new Vector3(0.866f, 0f, 0.5f);
        // Pointing back towards the camera, its near end comes out of the fog.
        Assert.True(Volume.MaySee(centre, towardCamera * 40f, up, across * 0.5f));
        // Turned across the view, all of it stays in the fog.
        Assert.False(Volume.MaySee(centre, across * 40f, up, towardCamera * 0.5f));
    }

    [Fact]
    public void A_sheared_box_within_its_sphere_is_kept()
    {
        var halfX = new Vector3(25f, 0f, 5f);
        var halfZ = new Vector3(0f, 0f, 10f);
        Assert.True(Volume.MaySee(new Vector3(60f, 0f, 120f), halfX, new Vector3(0f, 0.5f, 0f), halfZ));
    }
}

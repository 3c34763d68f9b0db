/*
 * Checks the count of balls in view with a camera at the origin looking along +z.
 */
using System.Numerics;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

public class BallsOnScreenTests
{
    [Fact]
    public void Only_balls_whose_centre_is_on_the_screen_in_front_of_the_camera_count()
    {
        var frame = new SceneFrame { Camera = new CameraView(Vector3.Zero, new Vector3(0f, 0f, 1f), 60f) };
        foreach (var centre in new Vector3[]
        {
            new(0f, 0f, 10f), new(2f, -1f, 20f), // ahead
            new(0f, 0f, -10f), // behind the camera
            new(30f, 0f, 10f), new(0f, 30f, 10f), // beside and above the view
        })
            frame.Balls.Add(new BallInstance(centre, 0.25f, Color.White));

        // At depth 10 a 60 degree view reaches about 5.8 units up from its middle, so the balls 30
        // units off are well outside and only the two ahead count.
        Assert.Equal(2, BallsOnScreen.Count(frame, 540f, 960f));
    }
}

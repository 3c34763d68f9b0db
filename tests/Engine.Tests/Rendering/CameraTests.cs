/*
 * Checks the camera's mapping between world, clip space and pixels. MakeCamera builds a world with
 * a given screen size, which sets the aspect ratio, and returns a placed and turned camera. One
 * test compares pixels worked by hand, one feeds points straight into the projection matrix, and
 * the last goes to the screen and back. Together they fix the conventions: the camera looks along
 * its +z, pixel y grows upwards, and the screen point's Z is the depth in front of the camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 90f, int width = 540, int height = 960)
    {
        var world = new World();
        world.Screen.SetSize(width, height);
        var obj = world.CreateObject("camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    // Worked by hand with fov 90 (tan 45° = 1): pixel x = W/2 + (x / z) / aspect × W/2, pixel y = H/2 + (y / z) × H/2.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 540, 960, 270f, 480f, 10f)] // straight ahead: the centre
    [InlineData(1f, 2f, 0f, 0f, 0f, 0f, 540, 960, 318f, 576f, 10f)] // aspect 0.5625: 270 + 0.1 / 0.5625 × 270
    [InlineData(1f, 2f, 0f, 0f, 0f, 0f, 1080, 960, 588f, 576f, 10f)] // aspect 1.125: 540 + 0.1 / 1.125 × 540
    [InlineData(-1f, -2f, 0f, 0f, 0f, 0f, 540, 960, 222f, 384f, 10f)] // left and down are left and down
    [InlineData(10f, 0f, 9f, 0f, 90f, 0f, 540, 960, 318f, 480f, 10f)] // camera turned to +x: world -z is its right
    [InlineData(0f, 0f, -20f, 0f, 0f, 0f, 540, 960, 270f, 480f, -10f)] // behind the camera: negative depth
    public void World_points_land_on_the_hand_worked_pixels(
        float x, float y, float z, float pitch, float yaw, float roll, int width, int height, float px, float py, float depth)
    {
        // Puts the target at depth 10 in the turned row too: from (0, 0, 10) facing +x, the point
        // (10, 0, 9) is 10 ahead and 1 to the right, so it lands on x = 318 like the second row.
        Vector3 cameraPosition = yaw == 0f ? new Vector3(0, 0, -10) : new Vector3(0, 0, 10);
        var camera = MakeCamera(cameraPosition, new Vector3(pitch, yaw, roll), width: width, height: height);

        Vector3 screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(px, screen.X, 3);
        Assert.Equal(py, screen.Y, 3);
        Assert.Equal(depth, screen.Z, 4);
    }

    [Fact]
    public void Projection_maps_the_near_and_far_planes_to_minus_one_and_one()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 60f);
        camera.NearClip = 0.5f;
        camera.FarClip = 200f;

        foreach (var (depth, expected) in new[] { (0.5f, -1f), (200f, 1f) })
        {
            var clip = Vector4.Transform(new Vector4(0, 0, depth, 1), camera.ProjectionMatrix);
            // W must carry the depth, since dividing by it is what makes distant things smaller.
            Assert.Equal(depth, clip.W, 4);
            Assert.Equal(expected, clip.Z / clip.W, 4);
        }
        // The vertical half-angle of 30° spans half the screen height.
        var edge = Vector4.Transform(new Vector4(0, MathF.Tan(MathF.PI / 6f) * 10f, 10f, 1), camera.ProjectionMatrix);
        Assert.Equal(1f, edge.Y / edge.W, 4);
    }

    [Fact]
    public void Screen_rays_and_screen_to_world_undo_world_to_screen_for_a_tilted_camera()
    {
        var camera = MakeCamera(new Vector3(3, 8, -12), new Vector3(25, -15, 0), fov: 40f);
        var target = new Vector3(-2, 1, 5);

        Vector3 screen = camera.WorldToScreenPoint(target);
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The depth in screen.Z is what lets a pixel be turned back into one point; the ray above
        // gets only x and y and so yields a direction.
        Vector3 back = camera.ScreenToWorldPoint(screen);

        // Measured from the returned origin, so the check holds wherever along the line of sight
        // the ray begins.
        Vector3 toTarget = Vector3.Normalize(target - origin);
        Assert.True(Vector3.Dot(toTarget, direction) > 0.99999f, $"ray {direction} misses {toTarget}");
        Assert.True(Vector3.Distance(target, back) < 1e-3f, $"came back at {back}");
    }
}

/*
 * Compares three projections of the same world points: the engine camera's, the CameraView made
 * from it, and Raylib's after the move into mirrored space. Each test builds a fresh world with
 * one camera, converts that camera and projects through both routes. Engine screen points pass
 * through ScreenFlip before they are compared, because the window measures height from the other
 * edge.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Rendering;
using Pelloran.Desktop.Rendering;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;

namespace Desktop.Tests.Rendering;

/// <summary>What the game computes with WorldToScreenPoint must be where the player sees the point.</summary>
public class CameraAgreementTests
{
    /// <summary>
    /// The cases add yaw and then roll, so an up direction lost in the conversion shows. The last
    /// camera faces away from the points, which gives negative depths.
    /// </summary>
    public static TheoryData<float, float, float, float> Cameras => new()
    {
        // pitch, yaw, roll, field of view
        { 24.5f, 0f, 0f, 48f },
        { 10f, 35f, 0f, 60f },
        { -5f, -120f, 15f, 75f },
    };

    private static readonly Vector3[] Points =
    [
        new(0f, 0f, 16f), new(3f, 0.5f, 12f), new(-3.5f, 2f, 40f), new(1f, -1f, 5f), new(-2f, 4f, 25f),
    ];

    private static (World World, Camera Camera) Scene(float pitch, float yaw, float roll, float fov)
    {
        var world = new World();
        // The screen is portrait, so a field of view applied to the width instead of the height
        // would put points in the wrong place.
        world.Screen.SetSize(540, 960);
        var obj = world.CreateObject("Camera");
        obj.Transform.LocalPosition = new Vector3(0.5f, 21f, -30f);
        obj.Transform.LocalRotation = Euler.ToQuaternion(pitch, yaw, roll);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return (world, camera);
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_toolkit_projection_puts_points_where_the_engine_camera_does(float pitch, float yaw, float roll, float fov)
    {
        var (world, camera) = Scene(pitch, yaw, roll, fov);
        CameraView view = EngineCamera.ToView(camera);

        foreach (Vector3 point in Points)
        {
            Vector3 engine = camera.WorldToScreenPoint(point);
            Vector3 toolkit = view.ScreenPoint(point, world.Screen.Width, world.Screen.Height);
            Vector2 engineInWindow = ScreenFlip.Point(new Vector2(engine.X, engine.Y), world.Screen.Height);
            // The last argument is a number of decimals: positions agree to a tenth of a pixel and
            // the depth to a thousandth.
            Assert.Equal(engineInWindow.X, toolkit.X, 1);
            Assert.Equal(engineInWindow.Y, toolkit.Y, 1);
            Assert.Equal(engine.Z, toolkit.Z, 3);
        }
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Raylib_through_the_mirror_agrees_with_the_engine_camera(float pitch, float yaw, float roll, float fov)
    {
        var (world, camera) = Scene(pitch, yaw, roll, fov);
        Camera3D glCamera = MirrorSpace.ToCamera(EngineCamera.ToView(camera));

        foreach (Vector3 point in Points)
        {
            Vector3 engine = camera.WorldToScreenPoint(point);
            // A point level with the camera or behind it has no meaningful place on the screen
            // after the perspective divide.
            if (engine.Z <= 0f) continue;
            // Point and camera must both be in mirrored space; converting just one of them would
            // put the picture on the wrong side. The screen size is passed in, not read from a
            // window.
            Vector2 gl = Raylib.GetWorldToScreenEx(MirrorSpace.ToGl(point), glCamera, world.Screen.Width, world.Screen.Height);
            Vector2 engineInWindow = ScreenFlip.Point(new Vector2(engine.X, engine.Y), world.Screen.Height);
            Assert.Equal(engineInWindow.X, gl.X, 0);
            Assert.Equal(engineInWindow.Y, gl.Y, 0);
        }
    }

    [Fact]
    public void An_object_to_the_right_of_the_camera_shows_on_the_right()
    {
        var (world, camera) = Scene(0f, 0f, 0f, 60f);
        CameraView view = EngineCamera.ToView(camera);
        // With no rotation the camera looks along +Z, so this point is 5 to the right and 20
        // ahead. It lands near x = 478 of 540; a mirrored picture would put it near 62, left of
        // the middle at 270.
        Vector3 right = camera.Transform.Position + new Vector3(5f, 0f, 20f);

        Assert.True(view.ScreenPoint(right, 540f, 960f).X > 270f);
        Assert.True(camera.WorldToScreenPoint(right).X > 270f);
    }
}

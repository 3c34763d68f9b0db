/*
 * Checks the conversion from the game's left-handed space to the right-handed one used for
 * drawing, which negates x. Points, model matrices and the camera must all be converted alike, or
 * the picture would come out reversed or misplaced.
 */
using System.Numerics;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class MirrorSpaceTests
{
    private const float Tolerance = 1e-5f;

    [Fact]
    public void Mirrors_only_x()
    {
        Assert.Equal(new Vector3(-1f, 2f, 3f), MirrorSpace.ToGl(new Vector3(1f, 2f, 3f)));
    }

    [Fact]
    public void Model_matrix_places_points_where_the_mirrored_world_matrix_would()
    {
        // Uneven scale, rotation and translation together make a wrong order of multiplication
        // show up.
        Matrix4x4 world = Matrix4x4.CreateScale(2f, 1f, 3f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(4f, 5f, 6f);
        Matrix4x4 gl = MirrorSpace.ToGlModel(world);

        // The origin tests the translation alone, and the other points add the rotation and scale.
        foreach (Vector3 local in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.5f, -0.5f, 0.25f) })
        {
            // Raylib multiplies column vectors, i.e. the transpose of System.Numerics' row-vector product.
            Vector3 drawn = Vector3.Transform(local, Matrix4x4.Transpose(gl));
            AssertClose(MirrorSpace.ToGl(Vector3.Transform(local, world)), drawn);
        }
    }

    [Fact]
    public void The_player_right_stays_on_the_right_of_the_gl_camera()
    {
        var view = new CameraView(new Vector3(3f, 10f, -15f), new Vector3(1f, 0f, 20f), 50f);
        // The camera is off-centre and looks at a slant, so the check does not rest on a view
        // along an axis.
        var camera = MirrorSpace.ToCamera(view);

        // A right-handed GL camera has its screen right along forward x up.
        Vector3 glRight = Vector3.Normalize(Vector3.Cross(Vector3.Normalize(camera.Target - camera.Position), camera.Up));
        AssertClose(MirrorSpace.ToGl(view.Right), glRight);
        Assert.Equal(view.FovY, camera.FovY);
    }

    /// <summary>
    /// Compares by distance, because the two ways of computing a point round differently in single
    /// precision.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}

/*
 * Checks how a draw result turns its stored stroke data into a mesh, either whole or as a range of
 * points, and keeps the filter and collider in step with it. Results are built straight on an
 * object, without a canvas or a running level. Create may be called in either order, whole then
 * part or part first, and must leave exactly one collider holding the newest mesh. The last test
 * covers the other source of the data, a JSON template read through Resources.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Kolvari.Data;
using Kolvari.Gameplay.Draw;
using Kolvari.Helpers;

namespace Framework.Tests.Draw;

public class DrawResultTests
{
    /// <summary>
    /// Thirty points three units apart on a straight line. With the skip step of 2 used below, the
    /// whole stroke thins to 15 points.
    /// </summary>
    private static readonly Vector3[] Stroke = Enumerable.Range(0, 30).Select(i => new Vector3(i * 3f, 0f, -1f)).ToArray();

    private static TestDrawResult Result(bool withData = true)
    {
        var obj = new World().CreateObject("Drawing");
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>();
        var result = obj.AddComponent<TestDrawResult>();
        // The data is assigned after the component has been added, so Create has to read it when
        // called and not when the component starts.
        if (withData) result.templateData = DrawMeshTemplateData.Create(Stroke, new PointsToMeshOptions(Stroke[0], 1f, 2));
        return result;
    }

    private static Mesh? Shown(DrawResult result) => result.GetComponent<MeshFilter>()!.Mesh;

    [Fact]
    public void Without_template_data_both_forms_return_the_empty_result_and_change_nothing()
    {
        // Missing data is not an error: both forms give a null mesh and an empty point array, and
        // no collider may appear as a side effect.
        var result = Result(withData: false);

        var whole = result.Create();
        var part = result.Create(0, 9);

        Assert.Null(whole.Mesh);
        Assert.Empty(whole.Points);
        Assert.Null(part.Mesh);
        Assert.Null(Shown(result));
        Assert.Null(result.GetComponent<MeshCollider>());
    }

    [Fact]
    public void A_part_after_the_whole_replaces_the_mesh_of_the_filter_and_of_the_one_collider()
    {
        var result = Result();
        var whole = result.Create();
        Assert.Equal(15, whole.Points.Length);
        Assert.Same(whole.Mesh, result.Collider!.Mesh);

        var part = result.Create(0, 9);

        Assert.Equal(5, part.Points.Length);   // 0, 2, 4, 6, 8: thinned by the skip step
        Assert.Same(part.Mesh, Shown(result));
        // Single fails if the second Create added another collider beside the first instead of
        // giving the existing one the new mesh.
        Assert.Same(part.Mesh, Assert.Single(result.Object.GetComponents<MeshCollider>()).Mesh);
        // The collider's size must follow the swap as well; bounds left over from the whole stroke
        // would be larger than the part.
        Assert.Equal(part.Mesh!.Bounds.Size, result.Collider.BoundsSize);
    }

    [Fact]
    public void A_part_before_the_whole_adds_the_collider_the_whole_would_have_added()
    {
        var result = Result();

        var part = result.Create(0, 9);

        Assert.Same(part.Mesh, Shown(result));
        Assert.Same(part.Mesh, Assert.Single(result.Object.GetComponents<MeshCollider>()).Mesh);
        Assert.Same(result.Collider, result.GetComponent<MeshCollider>());
    }

    [Fact]
    public void A_result_needs_a_mesh_filter_and_a_mesh_renderer_on_its_object()
    {
        var obj = new World().CreateObject("Drawing");
        obj.AddComponent<MeshFilter>();

        // The filter is present and the renderer is not, so adding the result must fail at once,
        // with a message naming both the missing component and the object.
        var error = Assert.Throws<InvalidOperationException>(() => obj.AddComponent<TestDrawResult>());

        Assert.Contains("MeshRenderer", error.Message);
        Assert.Contains("Drawing", error.Message);
    }

    [Fact]
    public void A_template_authored_as_a_file_loads_its_options_and_points()
    {
        string root = Directory.CreateTempSubdirectory("draw-templates").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, DrawMeshTemplateData.FolderName));
            File.WriteAllText(Path.Combine(root, DrawMeshTemplateData.FolderName, "Bridge.json"), """
                { "options": { "PivotPosition": [10, 10, 0], "WidthMultiply": 0.5, "SkipStep": 2 },
                  "points": [[10, 10, -1], [14, 10, -1], [18, 10, -1]] }
                """);

            var data = DrawMeshTemplateData.FromName(new Resources(root), "Bridge");

            Assert.NotNull(data);
            Assert.Equal(new PointsToMeshOptions(new Vector3(10f, 10f, 0f), 0.5f, 2), data.options);
            // Skipping every second point keeps (10, 10, −1) and (18, 10, −1). Subtracting the
            // pivot gives (0, 0, −1) and (8, 0, −1), and the factor 0.5 then scales all the
            // coordinates, depth included.
            Assert.Equal([new Vector3(0f, 0f, -0.5f), new Vector3(4f, 0f, -0.5f)], MeshHelper.PointsToMesh(data.points, data.options).Points);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}

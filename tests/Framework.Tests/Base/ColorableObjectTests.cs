/*
 * Checks which material and which colour property a ColorableObject reads and writes. Painted
 * builds an object whose child renderer has two shared materials in different colours, so a wrong
 * index or property shows up as a wrong colour. Tests set Color, then compare the renderer's
 * current materials with the shared array: writes must land on the renderer's own instance and
 * leave the shared ones alone.
 */
using Engine.Core;
using Engine.Mathx;
using Engine.Rendering;
using Kolvari.Gameplay.Base;

namespace Framework.Tests.Base;

public class ColorableObjectTests
{
    private const string Rim = "_RimColor";

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>A child renderer with two shared materials, grey and white; the first also has a rim colour.</summary>
    private static (ColorableObject Colorable, MeshRenderer Renderer, Material[] Shared) Painted(string? property = null, int index = 0)
    {
        var world = new World();
        var obj = world.CreateObject("painted");
        var first = new Material("first", Grey);
        // Only the first material gets the rim colour, and it differs from the main one, so a read
        // shows which property was used.
        first.SetColor(Rim, Color.Green);
        var shared = new[] { first, new Material("second", Color.White) };
        var renderer = world.CreateObject("mesh", obj.Transform).AddComponent<MeshRenderer>();
        renderer.SetSharedMaterials(shared);
        var colorable = obj.AddComponent<ColorableObject>();
        colorable._renderer = renderer;
        colorable.customColorProperty = property;
        colorable.customMaterialIndex = index;
        return (colorable, renderer, shared);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_live_renderer_the_colour_reads_opaque_black_and_writing_does_nothing(bool destroyedRenderer)
    {
        var (colorable, renderer, shared) = Painted();
        if (destroyedRenderer) renderer.Object.Destroy();
        else colorable._renderer = null;
        // Destruction takes effect at the end of a frame, so a Tick must pass before the renderer
        // counts as gone.
        renderer.World.Tick(0.02f);

        colorable.Color = Color.Red;

        Assert.Equal(new Color(0f, 0f, 0f, 1f), colorable.Color);
        Assert.Equal(Grey, shared[0].Color);
        if (!destroyedRenderer) Assert.Equal(Grey, renderer.SharedMaterials[0].Color);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("_Missing")]   // a property the material lacks falls back to the main colour
    public void The_main_colour_of_the_first_material_is_written_and_read_on_the_renderers_own_instance(string? property)
    {
        var (colorable, renderer, shared) = Painted(property);

        colorable.Color = Color.Red;

        Assert.Equal(Color.Red, colorable.Color);
        Assert.Equal(Color.Red, renderer.SharedMaterials[0].Color);
        Assert.Equal(Grey, shared[0].Color);
        // Falling back to the main colour must not add the missing property to the material.
        Assert.False(renderer.SharedMaterials[0].HasColor("_Missing"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("_Missing")]
    public void Index_one_without_a_usable_property_writes_the_second_material_but_reads_the_first(string? property)
    {
        var (colorable, renderer, _) = Painted(property, index: 1);

        colorable.Color = Color.Blue;

        Assert.Equal(Color.Blue, renderer.SharedMaterials[1].Color);
        Assert.Equal(Grey, renderer.SharedMaterials[0].Color);
        // Reading and writing are not symmetric here: the write goes to material 1 and the read
        // comes from material 0, so the getter returns grey rather than the blue just set.
        Assert.Equal(Grey, colorable.Color);
    }

    [Fact]
    public void A_property_the_material_has_is_the_colour_and_the_main_colour_stays()
    {
        var (colorable, renderer, shared) = Painted(Rim);
        Assert.Equal(Color.Green, colorable.Color);

        colorable.Color = Color.Red;

        Assert.Equal(Color.Red, colorable.Color);
        Assert.Equal(Color.Red, renderer.SharedMaterials[0].GetColor(Rim));
        // With a property the material has, the write replaces that colour alone and the main
        // colour remains grey.
        Assert.Equal(Grey, renderer.SharedMaterials[0].Color);
        Assert.Equal(Color.Green, shared[0].GetColor(Rim));
    }
}

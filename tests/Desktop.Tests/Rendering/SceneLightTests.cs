/*
 * Checks the light sum worked out for a single corner and the comparison that tells two lights
 * apart. Both start from the daylight setting, so the expected values follow it if its colours
 * change.
 */
using System.Numerics;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

public class SceneLightTests
{
    private static readonly SceneLight Light = SceneLight.Daylight;

    [Fact]
    public void A_corner_facing_the_light_gets_ambient_and_full_light_and_one_facing_away_ambient_only()
    {
        // Direction is the way the light travels, so it is negated to point at the source, and
        // mirrored because Lit takes its normal in the mirrored space.
        Vector3 towardLight = MirrorSpace.ToGl(-Vector3.Normalize(Light.Direction));
        var colour = new Vector3(0.5f, 0.25f, 1f);
        Vector3 ambient = SceneLight.Rgb(Light.Ambient), full = ambient + SceneLight.Rgb(Light.LightColor);

        Assert.True(Vector3.Distance(colour * full, Light.Lit(colour, towardLight)) < 1e-5f);
        Assert.True(Vector3.Distance(colour * ambient, Light.Lit(colour, -towardLight)) < 1e-5f);
    }

    /// <summary>
    /// Each case changes one field alone, so a field left out of SameAs fails its own case.
    /// </summary>
    public static TheoryData<SceneLight> Changed => new()
    {
        Light with { Direction = Vector3.UnitX },
        Light with { FogStart = 41f },
        Light with { FogEnd = 111f },
        Light with { LightColor = new Color(225, 220, 205, 254) },
        Light with { Ambient = new Color(101, 110, 130, 255) },
        Light with { Fog = new Color(150, 200, 236, 255) },
    };

    [Theory]
    [MemberData(nameof(Changed))]
    public void Any_field_that_differs_makes_another_light(SceneLight changed)
    {
        Assert.False(Light.SameAs(changed));
        Assert.True(changed.SameAs(changed));
    }
}

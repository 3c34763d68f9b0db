using Pelloran.Host.Play;

namespace Host.Tests.Play;

public class SteeringAxisTests
{
    [Theory]
    [InlineData(false, false, 0f, 0f)]
    [InlineData(true, false, 0f, -1f)]
    [InlineData(false, true, 0f, 1f)]
    [InlineData(true, true, 0f, 0f)]
    // A stick resting a little off the middle steers nothing; past its dead zone it leans in proportion.
    [InlineData(false, false, 0.15f, 0f)]
    [InlineData(false, false, -0.6f, -0.5f)]
    [InlineData(false, false, 1f, 1f)]
    // Key and stick together go no further than full tilt; a broken reading is nothing.
    [InlineData(false, true, 1f, 1f)]
    [InlineData(true, false, 0.6f, -0.5f)]
    [InlineData(false, false, float.NaN, 0f)]
    public void Keys_tilt_fully_and_the_stick_as_far_as_it_leans_past_its_dead_zone(bool left, bool right, float stick, float expected)
    {
        Assert.Equal(expected, SteeringAxis.Of(left, right, stick), 4);
    }
}

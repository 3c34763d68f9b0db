/*
 * Checks the made-up level that the bench draws, and the bench's own arithmetic. Build returns a
 * frame without needing a window here, so its contents can be counted directly.
 */
using Pelloran.Desktop;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class SyntheticLevelTests
{
    [Fact]
    public void Carries_the_load_the_bench_promises()
    {
        SceneFrame frame = SyntheticLevel.Build(0f);
        var meshes = frame.Opaque.Concat(frame.SeeThrough).ToList();

        Assert.Equal(SyntheticLevel.CrowdSize, frame.Balls.Count);
        // M33 is the length along z for a box that is not turned, so 40 separates the three long
        // boxes from the ten shorter ones.
        Assert.Equal(3, meshes.Count(m => m.Kind == MeshKind.Box && m.World.M33 > 40f));
        Assert.Equal(10, meshes.Count(m => m.Kind == MeshKind.Box && m.World.M33 <= 40f));
        Assert.Equal(10, meshes.Count(m => m.Kind == MeshKind.Torus));
        Assert.Contains(frame.Labels, l => l.Text == "+5");
        Assert.Contains(frame.Labels, l => l.Text == "\u00F72");
    }

    [Fact]
    public void The_good_gate_is_on_the_left_and_the_bad_one_on_the_right()
    {
        SceneFrame frame = SyntheticLevel.Build(0f);

        // Single also fails if a label appears twice.
        Assert.True(frame.Labels.Single(l => l.Text == "+5").Position.X < 0f);
        Assert.True(frame.Labels.Single(l => l.Text == "\u00F72").Position.X > 0f);
    }

    [Theory]
    [InlineData(new[] { 3.0, 1.0, 2.0 }, 2.0)]
    [InlineData(new[] { 4.0, 1.0, 3.0, 2.0 }, 2.5)]
    public void Bench_takes_the_median(double[] times, double expected)
    {
        // The times come unsorted. With an even number, the middle two are averaged: 2 and 3 give
        // 2.5.
        Assert.Equal(expected, Bench.Median(times));
    }

    [Fact]
    public void Bench_reports_both_times_and_their_ratio()
    {
        // The ratio is level over bare, 3.1 / 0.9 = 3.44, shown with one decimal.
        Assert.Equal("bench: level 3.10 ms, bare 0.90 ms, ratio 3.4x", Bench.Report(3.1, 0.9));
    }
}

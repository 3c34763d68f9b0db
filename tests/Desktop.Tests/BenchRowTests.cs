/*
 * Pins the text that BenchRow prints, to the digit. Both tests build their rows through one
 * helper, which fixes the part times and varies the level time, the bare-window time and the balls
 * in view.
 */
using Pelloran.Desktop;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests;

public class BenchRowTests
{
    private static BenchRow Row(double levelMs, double bareMs, int inView) =>
        new(levelMs, bareMs, inView, 490, 1f, [0.1, 0.4, 0.25, 0.1, 0.1, 0.01, 0.02], 0.8);

    [Fact]
    public void The_parts_line_names_every_part_in_the_order_sent_and_what_they_leave_over()
    {
        string line = Row(1.8, 0.6, 351).PartsReport();

        Assert.Equal("bench: parts: collect 0.100, scenery 0.400, crowd 0.250, shadows 0.100, particles 0.100, labels 0.010, overlay 0.020, " +
            "clear, swap and fill 0.800 ms", line);
        // The seven parts give seven commas and "clear, swap" one more, so the line splits into
        // nine pieces; less two, that is the seven parts.
        Assert.Equal(FrameTimes.Parts.Length, line.Split(',').Length - 2);
    }

    [Theory]
    [InlineData(4.2, "4.3x the balls in view cost 3.0x over the bare window, 7.0 µs a ball against 10.0")]
    [InlineData(12.6, "4.3x the balls in view cost 10.0x over the bare window, 23.3 µs a ball against 10.0")]
    public void The_growth_line_compares_what_the_larger_crowd_adds_to_the_bare_window(double largeLevelMs, string expected)
    {
        // Over the bare window the small row costs 1.2 ms for 120 balls, 10.0 µs each. At 4.2 ms
        // the large one costs 3.6 ms for 516, so 3.0x the time and 7.0 µs each.
        BenchRow small = Row(1.8, 0.6, 120), large = Row(largeLevelMs, 0.6, 516);

        Assert.Equal("bench: " + expected, large.GrowthReport(small));
    }
}

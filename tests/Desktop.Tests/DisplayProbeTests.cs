/*
 * Checks that DisplayProbe reports no window when the display is unset, empty or does not answer.
 */
using Pelloran.Desktop;

namespace Desktop.Tests;

public class DisplayProbeTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData(":4242", null)]
    public void No_window_without_a_display_that_answers(string? display, string? wayland)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // The probe reads variables through this function, so the test leaves the process
        // environment untouched.
        using var probe = DisplayProbe.Try(name => environment.GetValueOrDefault(name));

        Assert.False(probe.CanOpenWindow);
    }
}

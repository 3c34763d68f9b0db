/*
 * Drives a FrameHelper through repeated Start and Wait pairs, with the work handed to it recording
 * what it did in captured locals. Start sets off one run on the helper's own thread and Wait
 * blocks until that run has ended, which is why those plain locals can be read right after it.
 */
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class FrameHelperTests
{
    [Fact]
    public void Each_start_runs_the_work_once_on_another_thread_and_the_wait_sees_its_writes()
    {
        int runs = 0, thread = 0;
        using var helper = new FrameHelper("test", () =>
        {
            runs++;
            thread = Environment.CurrentManagedThreadId;
        });
        for (int frame = 1; frame <= 3; frame++)
        {
            helper.Start();
            helper.Wait();
            Assert.Equal(frame, runs);
        }
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_failure_in_the_work_is_thrown_by_the_wait_and_the_helper_goes_on()
    {
        bool fail = true;
        int runs = 0;
        using var helper = new FrameHelper("test", () =>
        {
            runs++;
            if (fail) throw new InvalidDataException("broken frame");
        });
        helper.Start();
        Assert.Equal("broken frame", Assert.Throws<InvalidDataException>(helper.Wait).Message);
        fail = false;
        helper.Start();
        helper.Wait();
        Assert.Equal(2, runs);
        // This run is not waited for, so the next Start must be refused; each Start needs its own
        // Wait.
        helper.Start();
        Assert.Throws<InvalidOperationException>(helper.Start);
    }
}

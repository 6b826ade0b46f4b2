using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Rendering;

public class FrameWorkTests
{
    [Theory]
    // before the swap, all of it, vertical sync, display Hz → judged
    [InlineData(0.004, 0.0166, true, 60, 0.004)]    // made its refresh: the wait is not work
    [InlineData(0.004, 0.0333, true, 60, 0.0333)]   // missed it: the whole frame counts
    [InlineData(0.004, 0.0083, true, 120, 0.004)]
    [InlineData(0.004, 0.0166, true, 120, 0.0166)]  // two periods of a 120 Hz display
    [InlineData(0.004, 0.0166, true, 0, 0.004)]     // a display that does not say: 60 Hz
    [InlineData(0.004, 0.0166, false, 60, 0.0166)]  // no vertical sync: the swap is work
    public void A_frame_is_judged_by_its_work_not_by_a_wait_for_the_display(double beforeSwap, double total, bool vsync, int hz, double judged)
    {
        Assert.Equal(judged, FrameWork.Judged(beforeSwap, total, vsync, hz), 6);
    }

    [Fact]
    public void With_vertical_sync_a_machine_that_makes_every_refresh_keeps_its_full_scale()
    {
        var governor = new FrameRateGovernor();
        for (int i = 0; i < 600; i++) governor.Update(FrameWork.Judged(0.006, 1.0 / 60, true, 60), 60, 0.5f, 1f);
        Assert.Equal(1f, governor.Scale);
    }
}

/*
 * Checks how WheelAccumulator turns a running wheel total into whole notches of 120. Take is given
 * the total so far, not the step, and works from the difference to the previous reading, so the
 * order of the calls in a test matters.
 */
using Homestead.Desktop.Input;

namespace Homestead.Desktop.Tests;

public class WheelAccumulatorTests
{
    [Fact]
    public void The_first_reading_is_only_a_baseline()
    {
        Assert.Equal(0, new WheelAccumulator().Take(960));
    }

    [Fact]
    public void Whole_notches_pass_and_the_rest_is_kept()
    {
        var wheel = new WheelAccumulator();
        wheel.Take(0);
        Assert.Equal(1, wheel.Take(120));
        Assert.Equal(2, wheel.Take(360));
        // Turning back from 360 to 240 is one notch down; 300 is then half a notch, held until 360
        // completes it.
        Assert.Equal(-1, wheel.Take(240));
        Assert.Equal(0, wheel.Take(300));
        Assert.Equal(1, wheel.Take(360));
    }

    [Fact]
    public void A_trackpad_s_small_steps_add_up_to_one_notch()
    {
        var wheel = new WheelAccumulator();
        var total = 0;
        wheel.Take(total);
        var notches = 0;
        for (var i = 0; i < 12; i++) notches += wheel.Take(total += 10);
        Assert.Equal(1, notches);
        for (var i = 0; i < 11; i++) notches += wheel.Take(total -= 10);
        // Eleven steps back make -110, still short of a notch, so the sum stays at 1 until the
        // twelfth.
        Assert.Equal(1, notches);
        Assert.Equal(-1, wheel.Take(total -= 10));
    }

    [Fact]
    public void Clearing_drops_a_part_turned_notch()
    {
        var wheel = new WheelAccumulator();
        wheel.Take(0);
        wheel.Take(100);
        wheel.ClearRemainder();
        // From 100 to 200 is a step of 100; had the earlier 100 been kept, the sum of 200 would
        // have passed a notch.
        Assert.Equal(0, wheel.Take(200));
    }
}

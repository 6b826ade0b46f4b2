/*
 * Checks how an image's fill amount is stored and turned into a rectangle. Writes must land in 0
 * to 1, NaN included, repeated float steps must end cleanly at both limits, and a partial fill
 * must cover the side it starts from. Each test builds its own UiFixture and reads the result back
 * from the image.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.UI;

public class ImageFillTests
{
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Every_write_is_clamped_to_0_through_1(float written, float expected)
    {
        using var ui = new UiFixture();
        var image = ui.AddImage("Bar", 0, 0, 100, 20);
        image.FillAmount = written;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Stepping_a_full_bar_down_by_a_fifth_stays_above_zero_after_five_steps_and_reaches_it_on_the_sixth()
    {
        using var ui = new UiFixture();
        var image = ui.AddImage("Volume", 0, 0, 100, 20);
        image.FillAmount = 1f;
        for (int i = 0; i < 5; i++)
            if (image.FillAmount > 0) image.FillAmount += -0.2f;
        Assert.True(image.FillAmount > 0f, "32-bit 1 - 5 x 0.2 is a hair above zero");
        Assert.True(image.FillAmount < 1e-6f);

        // What is left is far below 0.2, so the sum goes negative and the clamp makes it exactly
        // 0; that is why no tolerance is needed.
        image.FillAmount += -0.2f;
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void A_step_past_the_top_stops_at_one()
    {
        using var ui = new UiFixture();
        var image = ui.AddImage("Volume", 0, 0, 100, 20);
        image.FillAmount = 0.8f;
        image.FillAmount += 0.2f;
        image.FillAmount += 0.2f;
        Assert.Equal(1f, image.FillAmount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, 10, 20, 50, 40)]
    [InlineData(FillMethod.Horizontal, true, 60, 20, 50, 40)]
    [InlineData(FillMethod.Vertical, false, 10, 40, 100, 20)]
    [InlineData(FillMethod.Vertical, true, 10, 20, 100, 20)]
    public void A_half_fill_covers_the_half_it_starts_from(FillMethod method, bool fromEnd, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        var image = ui.AddImage("Bar", 10, 20, 100, 40);
        image.FillMethod = method;
        image.FillFromEnd = fromEnd;
        image.FillAmount = 0.5f;
        // Y grows downward, so a vertical fill from the start is the lower half: y = 20 + 40 / 2 =
        // 40.
        Assert.Equal(new Rect(x, y, w, h), image.FilledPart(image.Rect));
    }
}

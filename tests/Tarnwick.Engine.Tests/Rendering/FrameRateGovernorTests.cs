using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Rendering;

/// <summary>
/// The governor fed by a model machine: a frame costs a fixed part plus a part that grows with the
/// pixels (the square of the scale), times the machine's load.
/// </summary>
public class FrameRateGovernorTests
{
    private const int Sixty = 60;
    private const double Budget = 1.0 / Sixty;

    private static double Cost(float scale, double fullScaleCost, double load = 1) =>
        load * (fullScaleCost * 0.15 + fullScaleCost * 0.85 * scale * scale);

    /// <summary>Runs the governor on the model for some frames; returns the scale each frame was drawn at.</summary>
    private static List<float> Run(FrameRateGovernor governor, int frames, Func<int, float, double> cost, float min = 1f / 3, float max = 1f, int frameRate = Sixty)
    {
        var scales = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            float scale = governor.Scale;
            scales.Add(scale);
            governor.Update(cost(i, scale), frameRate, min, max);
        }
        return scales;
    }

    private static int DirectionChanges(IEnumerable<float> scales)
    {
        int changes = 0, last = 0;
        float? previous = null;
        foreach (var s in scales)
        {
            if (previous is { } p && s != p)
            {
                int direction = Math.Sign(s - p);
                if (last != 0 && direction != last) changes++;
                last = direction;
            }
            previous = s;
        }
        return changes;
    }

    [Theory]
    [InlineData(0.5, 1.0)]        // a fast machine keeps the full picture
    [InlineData(1.5, 0.0)]        // a bit slow: settles part way down
    [InlineData(3.0, 0.0)]
    [InlineData(12.0, 1.0 / 3)]   // far too slow: rests on the level's lowest scale
    public void A_machine_settles_on_a_scale_that_holds_the_budget_and_stays_there(double fullScaleBudgets, double expectedScale)
    {
        var governor = new FrameRateGovernor();
        double full = fullScaleBudgets * Budget;
        var scales = Run(governor, 2000, (_, s) => Cost(s, full));

        var settled = scales.Skip(1200).ToList();
        Assert.Single(settled.Distinct());
        float scale = settled[0];
        if (expectedScale > 0) Assert.Equal((float)expectedScale, scale, 3);
        else
        {
            Assert.InRange(Cost(scale, full), Budget * FrameRateGovernor.RaiseBelow * 0.9, Budget * FrameRateGovernor.LowerAbove);
            Assert.InRange(scale, 0.34f, 0.99f);
        }
        if (scale > 1f / 3) Assert.True(Cost(scale, full) <= Budget * FrameRateGovernor.LowerAbove, $"at {scale} a frame costs {Cost(scale, full) * 1000:0.0} ms");
        Assert.Equal(0, DirectionChanges(scales));
    }

    [Fact]
    public void It_comes_down_under_load_and_climbs_back_into_the_budget_when_the_load_falls()
    {
        var governor = new FrameRateGovernor();
        double full = 1.4 * Budget;
        var quiet = Run(governor, 1000, (_, s) => Cost(s, full));
        float before = quiet[^1];
        var loaded = Run(governor, 1500, (_, s) => Cost(s, full, load: 3));
        float underLoad = loaded[^1];
        var recovered = Run(governor, 2000, (_, s) => Cost(s, full));

        Assert.True(underLoad < before - 0.2f, $"under load {underLoad}, quiet {before}");
        Assert.True(Cost(underLoad, full, 3) <= Budget * FrameRateGovernor.LowerAbove || underLoad == 1f / 3);
        // Back up to where there is no clear room left, within a step or two of the quiet scale.
        Assert.InRange(Cost(recovered[^1], full), Budget * FrameRateGovernor.RaiseBelow, Budget * FrameRateGovernor.LowerAbove);
        Assert.InRange(recovered[^1], before - 2 * FrameRateGovernor.RaiseStep, before + 2 * FrameRateGovernor.RaiseStep);
    }

    [Fact]
    public void A_slow_frame_now_and_then_moves_nothing()
    {
        var governor = new FrameRateGovernor();
        // Every 20th frame a hitch of ten budgets: a collection, a scene load.
        var scales = Run(governor, 1200, (i, s) => i % 20 == 7 ? 10 * Budget : Cost(s, 0.8 * Budget));
        Assert.All(scales, s => Assert.Equal(1f, s));
    }

    [Fact]
    public void It_moves_in_small_steps_waiting_a_window_of_frames_between_moves()
    {
        var governor = new FrameRateGovernor();
        var scales = Run(governor, 3000, (i, s) => Cost(s, 4 * Budget, load: i < 1500 ? 1 : 0.2));
        int lastMove = -FrameRateGovernor.Window;
        for (int i = 1; i < scales.Count; i++)
        {
            float step = scales[i] - scales[i - 1];
            if (step == 0) continue;
            Assert.True(i - lastMove >= FrameRateGovernor.Window, $"moved at frame {i} after {lastMove}");
            lastMove = i;
            if (step > 0) Assert.Equal(FrameRateGovernor.RaiseStep, step, 4);
            else if (scales[i] > 1f / 3) Assert.InRange(-step, FrameRateGovernor.SmallestCut - 1e-4f, FrameRateGovernor.LargestCut + 1e-4f);
            else Assert.True(-step <= FrameRateGovernor.LargestCut + 1e-4f); // the last cut stops at the level's lowest scale
        }
    }

    [Fact]
    public void Without_a_target_and_when_the_bounds_change_the_scale_keeps_to_the_bounds_at_once()
    {
        var governor = new FrameRateGovernor(0.4f);
        Assert.Equal(0.9f, governor.Update(10 * Budget, GraphicsSettings.UnlimitedFrameRate, 0.5f, 0.9f));
        Assert.Equal(0.6f, governor.Update(Budget / 10, Sixty, 0.3f, 0.6f));
        Assert.Equal(0.7f, governor.Update(10 * Budget, Sixty, 0.7f, 1f));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void The_budget_follows_the_chosen_frame_rate(int frameRate)
    {
        // The same machine: half a 60 fps budget at full scale.
        double full = 0.5 * Budget;
        var governor = new FrameRateGovernor();
        float settled = Run(governor, 2000, (_, s) => Cost(s, full), frameRate: frameRate)[^1];
        double budget = 1.0 / frameRate;
        if (frameRate == 30) Assert.Equal(1f, settled);
        else Assert.InRange(Cost(settled, full), budget * FrameRateGovernor.RaiseBelow * 0.9, budget * FrameRateGovernor.LowerAbove);
    }
}

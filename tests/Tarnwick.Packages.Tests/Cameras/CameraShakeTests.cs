/*
 * Checks camera shake through the two values it gives for a viewpoint: Strength, how hard a kick
 * is felt there, and Sway, the turn to apply to the view. The tests kick at a point, step the
 * world and then sample, since a kick swells and fades with the world's time. They cover fading
 * over distance and time, independence from frame rate, the saved on/off setting, and pausing.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Cameras;

namespace Tarnwick.Packages.Tests.Cameras;

public class CameraShakeTests
{
    private const double Frame = 1.0 / 60;
    /// <summary>
    /// At 60 frames a second the rise takes 3 frames and the whole kick 30, which sets how long the
    /// tests below run.
    /// </summary>
    private static readonly ShakeKick Burst = new(Strength: 0.8f, Seconds: 0.5f, Reach: 40f, Frequency: 12f, RiseSeconds: 0.05f);

    /// <summary>How far the view is turned from where it looked, in degrees.</summary>
    private static float Degrees(Quaternion turn) =>
        2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * 180f / MathF.PI;

    private static void Run(World world, double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) world.Step(Frame);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 1f)]    // within a quarter of the reach: felt in full
    [InlineData(20f, 0.74f)] // fading
    [InlineData(35f, 0.07f)]
    [InlineData(40f, 0f)]    // at its reach and beyond: nothing
    [InlineData(400f, 0f)]
    public void A_kick_is_felt_in_full_near_it_less_farther_and_not_at_all_beyond_its_reach(float distance, float share)
    {
        using var world = new World();
        var shake = CameraShake.Of(world);
        shake.Kick(Vector3.Zero, Burst);
        Run(world, Burst.RiseSeconds);
        // Measured at the source and used as the divisor below, so the shares do not depend on how
        // near its peak the kick is.
        float full = shake.Strength(Vector3.Zero);
        Assert.InRange(full, Burst.Strength * 0.95f, Burst.Strength);
        // The shares fit a smooth step from 10 to 40 m. At 20 m a third of the way is covered, and
        // 1 - (3/9 - 2/27) is 0.74. The comparison is to one decimal.
        Assert.Equal(share, shake.Strength(new Vector3(distance, 0, 0)) / full, 1);
        if (share == 0) Assert.Equal(Quaternion.Identity, shake.Sway(new Vector3(0, 0, distance)));
    }

    [Fact]
    public void A_kick_swells_in_then_dies_away_smoothly_by_its_end_and_stays_within_the_largest_turn()
    {
        using var world = new World();
        var shake = CameraShake.Of(world);
        var camera = new Vector3(0, 3, -8);
        // Five full kicks would add up to five times the turn if nothing capped them, which is
        // what the limit below tests.
        for (int k = 0; k < 5; k++) shake.Kick(Vector3.Zero, Burst with { Strength = 1f }); // several at once, each at full
        var strengths = new List<float>();
        var turns = new List<Quaternion>();
        // Samples 0.2 s past the end of the kicks, so the last entries must be exactly zero and
        // identity.
        for (double t = 0; t < Burst.Seconds + 0.2; t += Frame)
        {
            world.Step(Frame);
            strengths.Add(shake.Strength(camera));
            turns.Add(shake.Sway(camera));
        }
        int peak = strengths.IndexOf(strengths.Max());
        Assert.InRange(peak * Frame, 0, Burst.RiseSeconds + Frame);
        // After the peak the strength may only fall or stay level. The small margin allows for
        // float rounding.
        for (int i = peak + 1; i < strengths.Count; i++) Assert.True(strengths[i] <= strengths[i - 1] + 1e-6f, $"stronger again at frame {i}");
        Assert.Equal(0f, strengths[^1]);
        Assert.Equal(Quaternion.Identity, turns[^1]);

        // The view trembles, never further than the largest turn (to each side and the half roll together).
        float limit = CameraShake.MaxDegrees * MathF.Sqrt(2.25f) + 0.05f;
        // Two full turns and a half roll combine to the root of 1 + 1 + 0.25, so 1.5 times the
        // largest turn, plus a little tolerance.
        Assert.All(turns, t => Assert.InRange(Degrees(t), 0, limit));
        Assert.True(turns.Max(Degrees) > CameraShake.MaxDegrees * 0.5f, "a full kick barely moves the view");
    }

    [Fact]
    public void The_same_moment_of_a_shake_looks_the_same_at_any_frame_rate()
    {
        Quaternion At(double frame)
        {
            using var world = new World();
            CameraShake.Of(world).Kick(Vector3.Zero, Burst);
            // 0.2 s is 12 steps at 60 frames a second, 6 at 30 and 24 at 120, so the samples fall
            // at the same moment.
            for (int i = 0; i < (int)Math.Round(0.2 / frame); i++) world.Step(frame);
            return CameraShake.Of(world).Sway(new Vector3(0, 2, -6));
        }
        var at60 = At(1.0 / 60);
        // Without this check, a shake that did nothing would pass the comparisons below.
        Assert.True(Degrees(at60) > 0.05f, "nothing felt 0.2 s into a kick");
        Assert.True(Degrees(Quaternion.Conjugate(at60) * At(1.0 / 30)) < 0.01f);
        Assert.True(Degrees(Quaternion.Conjugate(at60) * At(1.0 / 120)) < 0.01f);
    }

    [Fact]
    public void Nothing_shakes_with_the_shake_switched_off_and_a_pause_holds_the_view_still()
    {
        using var world = new World();
        var shake = CameraShake.Of(world);
        var settings = CameraSettings.Of(world);
        Assert.True(settings.Shake); // as shipped
        settings.Shake = false;
        shake.Kick(Vector3.Zero, Burst);
        settings.Shake = true; // a kick while it was off is not kept for later
        Run(world, Burst.RiseSeconds);
        Assert.Equal(0f, shake.Strength(Vector3.Zero));

        shake.Kick(Vector3.Zero, Burst);
        Run(world, Burst.RiseSeconds);
        Assert.NotEqual(Quaternion.Identity, shake.Sway(Vector3.Zero));
        settings.Shake = false;
        // No step runs after the setting changes, so switching off must still the view at once,
        // even in the middle of a kick.
        Assert.Equal(Quaternion.Identity, shake.Sway(Vector3.Zero));
        // Off is stored as -1. The second world shares only the store, so reading false there
        // shows that the setting was saved.
        Assert.Equal(-1, world.Store.GetInt(CameraSettings.ShakeKey));
        using (var next = new World(new WorldOptions { Store = world.Store })) Assert.False(CameraSettings.Of(next).Shake);

        settings.Shake = true;
        world.Time.Scale = 0;
        // Two seconds of paused frames are four times the kick's length, so it would be over if
        // they counted towards its age.
        Run(world, 2);
        Assert.Equal(Quaternion.Identity, shake.Sway(Vector3.Zero));
        world.Time.Scale = 1; // the paused kick goes on where it stood
        world.Step(Frame);
        Assert.InRange(shake.Strength(Vector3.Zero), Burst.Strength * 0.5f, Burst.Strength);
    }
}

using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>How much wheel to give for a point ahead: the arc from the rear axle through it (pure pursuit).</summary>
public static class Pursuit
{
    /// <summary>Distance between the axles the driver reckons with; close enough for every machine here.</summary>
    public const float Wheelbase = 3.5f, FullLockDegrees = 30f;

    /// <summary>The wheel (−1..1) that puts the vehicle on an arc through a point at <paramref name="bearing"/> degrees, <paramref name="distance"/> metres away.</summary>
    public static float Steer(float bearing, float distance)
    {
        float alpha = bearing * MathF.PI / 180f;
        float wheel = MathF.Atan(2 * Wheelbase * MathF.Sin(alpha) / distance) * 180f / MathF.PI;
        // Behind the vehicle the arc's sine shrinks again; keep full lock towards that side.
        if (MathF.Abs(bearing) > 90) wheel = MathF.Sign(bearing) * FullLockDegrees;
        return Math.Clamp(wheel / FullLockDegrees, -1f, 1f);
    }

    /// <summary>The bearing of <paramref name="aim"/> from <paramref name="vehicle"/> and the wheel for it; nearer than a metre counts as a metre.</summary>
    public static (float Bearing, float Wheel) Towards(Transform vehicle, Vector3 aim)
    {
        float bearing = Flat.Bearing(vehicle, aim);
        return (bearing, Steer(bearing, MathF.Max(Flat.Distance(vehicle.Position, aim), 1f)));
    }
}

/// <summary>Notices a vehicle that does not move although the driver wants it to.</summary>
public sealed class StuckWatch
{
    private double since = double.NaN;

    public bool Stuck(DriverSenses senses, float speedKmh, float wantedKmh, float seconds)
    {
        if (MathF.Abs(wantedKmh) < 1f || MathF.Abs(speedKmh) > 1f)
        {
            since = double.NaN;
            return false;
        }
        if (double.IsNaN(since)) since = senses.GameTime;
        return senses.GameTime - since > seconds;
    }
}

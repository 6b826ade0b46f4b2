namespace Tarnwick.Packages;

/// <summary>Change at a steady rate towards a target: steering that turns, a wheel that springs back.</summary>
internal static class Approach
{
    /// <summary><paramref name="current"/> moved towards <paramref name="target"/> by at most <paramref name="maxStep"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
}

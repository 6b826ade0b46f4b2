namespace Tarnwick.Packages.Cameras;

/// <summary>
/// How one jolt shakes the view: <paramref name="Strength"/> 0..1 felt within a quarter of its
/// <paramref name="Reach"/> (metres), nothing beyond it; it rises over <paramref name="RiseSeconds"/>,
/// then dies away by <paramref name="Seconds"/>, trembling <paramref name="Frequency"/> times a second.
/// </summary>
public readonly record struct ShakeKick(float Strength, float Seconds, float Reach, float Frequency, float RiseSeconds = 0.04f);

using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// A sound made by rolling over the ground, such as the drum's crunch on snow: silent standing
/// still, louder and brighter with road speed up to <see cref="fullSpeedKmh"/>. Whether it plays
/// at all is up to whoever switches the source (the drum only crunches on snow it meets).
/// </summary>
public sealed class RollingSound : Component
{
    public AudioSource source = null!;
    public VehicleController vehicle = null!;
    public float fullSpeedKmh = 10f;
    public float loudest = 0.7f;

    /// <summary>Share of full loudness below which the crunch is not heard at all: creeping over snow makes no grind.</summary>
    public const float Floor = 0.08f;

    protected override void Update()
    {
        float share = Math.Clamp(MathF.Abs(vehicle.CurrentSpeed) / fullSpeedKmh, 0f, 1f);
        source.Volume = share < Floor ? 0f : loudest * share;
        source.Pitch = 0.8f + 0.4f * share;
    }
}

using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// The driven vehicle's engine: hums at idle, louder with throttle and speed, and falls silent
/// while nothing is driven (the player walks, or every vehicle is parked).
/// </summary>
public sealed class EngineSound : Component
{
    public const float IdleVolume = 0.2f, FullVolume = 0.7f, TopSpeedKmh = 50f;

    public AudioSource? engine;

    /// <summary>Puts a looping engine sound on <paramref name="obj"/> that follows the driven vehicle.</summary>
    public static EngineSound Build(GameObject obj, AudioClip clip)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        var sound = obj.AddComponent<EngineSound>();
        sound.engine = source;
        return sound;
    }

    protected override void Update()
    {
        if (engine is null) return;
        if (DrivenVehicle.Controller(World) is not { } driven)
        {
            engine.Stop();
            return;
        }
        float load = Math.Clamp(0.6f * MathF.Abs(driven.Throttle) + 0.4f * MathF.Abs(driven.CurrentSpeed) / TopSpeedKmh, 0f, 1f);
        engine.Volume = IdleVolume + (FullVolume - IdleVolume) * load;
        if (!engine.IsPlaying) engine.Play();
    }
}

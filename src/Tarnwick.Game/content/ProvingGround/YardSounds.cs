using Tarnwick.Engine;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.ProvingGround;

/// <summary>
/// The proving ground's sound: a music loop, and the driven vehicle's engine, which hums louder
/// with throttle and speed and falls silent while the player walks.
/// </summary>
public sealed class YardSounds : Component
{
    private const float IdleVolume = 0.2f, FullVolume = 0.7f, TopSpeedKmh = 50f;

    public VehicleSelector? Selector;
    public AudioSource? Engine;

    public static void Build(VehicleSelector selector)
    {
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.Clip = GameSounds.GameplayMusic;
        music.Loop = true;
        music.Volume = 0.3f;
        music.PlayOnEnable = true;

        var engineObject = new GameObject("Engine Sound");
        var engine = engineObject.AddComponent<AudioSource>();
        engine.Clip = GameSounds.EngineLoop;
        engine.Loop = true;
        var sounds = engineObject.AddComponent<YardSounds>();
        sounds.Selector = selector;
        sounds.Engine = engine;
    }

    protected override void Update()
    {
        if (Engine is null) return;
        var driven = DrivenVehicle();
        if (driven is null)
        {
            Engine.Stop();
            return;
        }
        float load = Math.Clamp(0.6f * MathF.Abs(driven.Throttle) + 0.4f * MathF.Abs(driven.CurrentSpeed) / TopSpeedKmh, 0f, 1f);
        Engine.Volume = IdleVolume + (FullVolume - IdleVolume) * load;
        if (!Engine.IsPlaying) Engine.Play();
    }

    private VehicleController? DrivenVehicle() =>
        Selector is { Driven: >= 0 } s && s.Driven < s.Vehicles.Length ? s.Vehicles[s.Driven] : null;
}

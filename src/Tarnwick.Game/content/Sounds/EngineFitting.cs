using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>Gives a vehicle its engine: the idle loop, the load note and the starter, heard from the vehicle, and the component that revs them.</summary>
public static class EngineFitting
{
    /// <summary>Metres within which an engine is at full volume: the chase camera's distance and a little more.</summary>
    public const float EngineRange = 14f;

    public static EngineSound Build(VehicleController vehicle, EngineVoice voice)
    {
        var obj = vehicle.GameObject;
        var sound = obj.AddComponent<EngineSound>();
        sound.vehicle = vehicle;
        sound.gears = voice.Gears;
        sound.fullRevsPitch = EngineVoice.FullRevsPitch;
        sound.engine = SoundSources.Placed(SoundSources.Holder(obj, "Engine Sound"), GameSounds.Engine(voice), loop: true, range: EngineRange);
        sound.load = SoundSources.Placed(SoundSources.Holder(obj, "Engine Load"), GameSounds.EngineLoad, 0f, loop: true, range: EngineRange);
        sound.starter = SoundSources.Placed(SoundSources.Holder(obj, "Engine Start"), GameSounds.EngineStart, 0.8f, range: EngineRange);
        return sound;
    }
}

using Tarnwick.Engine;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>Gives a vehicle the sound of its hydraulics: every animated part under it and every joint its sticks work. Fit it after the tool.</summary>
public static class HydraulicFitting
{
    public static HydraulicSound Build(GameObject vehicle)
    {
        var sound = vehicle.AddComponent<HydraulicSound>();
        sound.animators = vehicle.GetComponentsInChildren<Animator>(includeInactive: true);
        sound.joints = vehicle.GetComponentsInChildren<JointBinding>(includeInactive: true);
        sound.flow = SoundSources.Placed(SoundSources.Holder(vehicle, "Hydraulic Flow"), GameSounds.HydraulicFlow, 0f, loop: true);
        sound.knock = SoundSources.Placed(SoundSources.Holder(vehicle, "Hydraulic Knock"), GameSounds.HydraulicKnock, HydraulicSound.KnockVolume);
        return sound;
    }
}

using Tarnwick.Engine;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Game.Content.Vehicles;

namespace Tarnwick.Game;

/// <summary>The showroom's Engine button plays the engine of the vehicle on show: each kind has its own voice.</summary>
public sealed class ShowroomEngine : Component
{
    public AudioSource source = null!;

    /// <summary>Bound before the button's <see cref="Sound.OnPressed"/>, so the clip is the right one when it starts.</summary>
    public void OnPressed()
    {
        int shown = Math.Clamp(VehiclesShow.count, 0, VehicleCatalog.Count - 1);
        source.Clip = GameSounds.Engine(VehicleCatalog.All[shown].Engine);
    }
}

using Tarnwick.Engine;

namespace Tarnwick.Packages.Cameras;

/// <summary>The view the player last chose for each vehicle, by the vehicle's name, for the world's life (through restarts and scene loads).</summary>
public sealed class CameraViewChoice : IWorldService<CameraViewChoice>
{
    private readonly Dictionary<string, CameraView> byVehicle = new();

    static CameraViewChoice IWorldService<CameraViewChoice>.Create(World world) => new();

    public static CameraViewChoice Of(World world) => world.Service<CameraViewChoice>();

    public CameraView this[string vehicle]
    {
        get => byVehicle.GetValueOrDefault(vehicle, CameraView.Chase);
        set => byVehicle[vehicle] = value;
    }
}

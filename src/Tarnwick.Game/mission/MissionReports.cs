using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Where the objectives and the tools that finish a mission report it: the world's mission
/// controller listens (its <see cref="UIScript.SuccessFunction"/> answers), so a reporter needs no
/// reference to the controller and a world without one simply has nobody listening.
/// </summary>
public sealed class MissionReports : IWorldService<MissionReports>
{
    /// <summary>Raised for every report; the controller's listener decides what a repeat means.</summary>
    public event Action? Succeeded;

    static MissionReports IWorldService<MissionReports>.Create(World world) => new();

    public static MissionReports Of(World world) => world.Service<MissionReports>();

    public void ReportSuccess() => Succeeded?.Invoke();
}

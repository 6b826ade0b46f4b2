using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>How a tool that completes a mission by itself reports it, with its own log line.</summary>
internal static class MissionSuccess
{
    public static void Report(World world)
    {
        world.Log.Info("LEVEL COMPLETED...");
        MissionReports.Of(world).ReportSuccess();
    }
}

using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>How a tool that completes a mission by itself tells the mission controller.</summary>
internal static class MissionSuccess
{
    public static void Report(World world)
    {
        world.Log.Info("LEVEL COMPLETED...");
        UIScript.instance?.SuccessFunction();
    }
}

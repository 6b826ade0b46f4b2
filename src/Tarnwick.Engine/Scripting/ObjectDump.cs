using System.Text.Json.Nodes;

namespace Tarnwick.Engine;

/// <summary>
/// Every object of the world with its path, activity, world position and widget or sound state,
/// and the world's master volume and audio pause, as one JSON line.
/// </summary>
public static class ObjectDump
{
    public static string Of(World world)
    {
        var objects = new JsonArray();
        foreach (var obj in world.AllObjects)
        {
            var p = obj.Transform.Position;
            var entry = new JsonObject
            {
                ["path"] = obj.Path,
                ["active"] = obj.ActiveInHierarchy,
                ["position"] = new JsonArray(Round(p.X), Round(p.Y), Round(p.Z)),
            };
            foreach (var dumpable in obj.GetComponents<IDumpable>()) dumpable.DumpInto(entry);
            objects.Add(entry);
        }
        var audio = AudioSystem.Of(world);
        return new JsonObject
        {
            ["kind"] = "dump",
            ["audio"] = new JsonObject { ["volume"] = Round(audio.MasterVolume), ["paused"] = audio.Paused },
            ["objects"] = objects,
        }.ToJsonString();
    }

    private static double Round(float v) => Math.Round(v, 3);
}

// Benchmarks print "name: value" lines; pick one by name. The C heap is set up as the game sets it up.
using System.Globalization;

bool heapKept = Tarnwick.Engine.NativeHeap.KeepFreedMemory();

const string usage = "usage: Tarnwick.Bench <engine|render|physics|vehicles|autoplay|mission [INDEX] [--window WxH]|reload [INDEX]> (mission and reload take a 0-based mission index, 13 by default; mission also a window size, 1280x720 by default)";
var benchmarks = new Dictionary<string, Action>
{
    ["engine"] = Tarnwick.Bench.EngineBench.Run,
    ["render"] = Tarnwick.Bench.RenderBench.Run,
    ["physics"] = Tarnwick.Bench.PhysicsBench.Run,
    ["vehicles"] = Tarnwick.Bench.VehiclesBench.Run,
    ["autoplay"] = Tarnwick.Bench.AutoplayBench.Run,
};

if (args.Length >= 1 && args[0] == "mission")
{
    // A mission by its 0-based index, as the mission tables count them; the long mountain pass by default.
    int index = 13, width = 1280, height = 720;
    for (int i = 1; i < args.Length; i++)
    {
        if (args[i] == "--window" && i + 1 < args.Length && ParseSize(args[++i]) is { } size) (width, height) = size;
        else if (int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n < Tarnwick.Game.General.MissionCount) index = n;
        else
        {
            Console.Error.WriteLine(usage);
            return 2;
        }
    }
    PrintHeap();
    Tarnwick.Bench.MissionBench.Run(index, width, height);
    return 0;
}
if (args is ["reload", ..] && args.Length <= 2)
{
    // Memory over 50 loads of one mission in a window.
    int index = 13;
    if (args.Length == 2 && !(int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out index) && index < Tarnwick.Game.General.MissionCount))
    {
        Console.Error.WriteLine(usage);
        return 2;
    }
    PrintHeap();
    Tarnwick.Bench.ReloadMemoryBench.Run(index);
    return 0;
}
if (args.Length != 1 || !benchmarks.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine(usage);
    return 2;
}
PrintHeap();
run();
return 0;

void PrintHeap() => Console.WriteLine($"native_heap_keeps_freed_memory: {(heapKept ? 1 : 0)}");

static (int, int)? ParseSize(string text) =>
    text.Split('x') is [var w, var h]
    && int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out int width) && width is >= 320 and <= 7680
    && int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out int height) && height is >= 240 and <= 7680
        ? (width, height) : null;

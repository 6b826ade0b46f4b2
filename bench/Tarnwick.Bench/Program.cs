// Benchmarks print "name: value" lines; pick one by name. The C heap is set up as the game sets it up.
bool heapKept = Tarnwick.Engine.NativeHeap.KeepFreedMemory();
var benchmarks = new Dictionary<string, Action>
{
    ["engine"] = Tarnwick.Bench.EngineBench.Run,
    ["render"] = Tarnwick.Bench.RenderBench.Run,
    ["physics"] = Tarnwick.Bench.PhysicsBench.Run,
    ["vehicles"] = Tarnwick.Bench.VehiclesBench.Run,
    ["autoplay"] = Tarnwick.Bench.AutoplayBench.Run,
    // A mission by its 0-based index, as the mission tables count them; the long mountain pass by default.
    ["mission"] = () => Tarnwick.Bench.MissionBench.Run(args.Length > 1 && int.TryParse(args[1], out int index) ? index : 13),
};

if (args.Length is < 1 or > 2 || (args.Length == 2 && args[0] != "mission") || !benchmarks.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine($"usage: Tarnwick.Bench <{string.Join("|", benchmarks.Keys)}> (mission takes a 0-based mission index)");
    return 2;
}
Console.WriteLine($"native_heap_keeps_freed_memory: {(heapKept ? 1 : 0)}");
run();
return 0;

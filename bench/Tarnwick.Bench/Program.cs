// Benchmarks print "name: value" lines; pick one by name.
var benchmarks = new Dictionary<string, Action>
{
    ["engine"] = Tarnwick.Bench.EngineBench.Run,
    ["render"] = Tarnwick.Bench.RenderBench.Run,
    ["physics"] = Tarnwick.Bench.PhysicsBench.Run,
    ["vehicles"] = Tarnwick.Bench.VehiclesBench.Run,
    ["autoplay"] = Tarnwick.Bench.AutoplayBench.Run,
};

if (args.Length != 1 || !benchmarks.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine($"usage: Tarnwick.Bench <{string.Join("|", benchmarks.Keys)}>");
    return 2;
}
run();
return 0;

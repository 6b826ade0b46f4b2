using System.Diagnostics;
using Tarnwick.Engine;
using Tarnwick.Driver;

namespace Tarnwick.Bench;

/// <summary>
/// The sixteen missions played by the built-in driver headless, one after another on one save:
/// the game seconds each took and how it ended, the real seconds of the whole run split into
/// loading (a fresh world up to the "GamePlay" scene waking) and playing (the frames after it), and
/// how many simulated seconds pass per real second (the all-missions check should stay cheap).
/// </summary>
public static class AutoplayBench
{
    public static void Run()
    {
        var store = new MemoryKeyValueStore();
        double gameSeconds = 0, loadSeconds = 0;
        int won = 0;
        var clock = Stopwatch.StartNew();
        for (int mission = 1; mission <= Tarnwick.Game.General.MissionCount; mission++)
        {
            long start = Stopwatch.GetTimestamp();
            double load = 0;
            var result = HeadlessAutoplay.Play(mission, store, world =>
                world.Scenes.SceneLoaded += _ => load = Stopwatch.GetElapsedTime(start).TotalSeconds);
            double real = Stopwatch.GetElapsedTime(start).TotalSeconds;
            gameSeconds += result.GameSeconds;
            loadSeconds += load;
            if (result.Outcome == MissionOutcome.Success) won++;
            Measure.Print($"autoplay mission {mission} game seconds", result.GameSeconds);
            Measure.Print($"autoplay mission {mission} load milliseconds", load * 1000);
            Measure.Print($"autoplay mission {mission} play milliseconds", (real - load) * 1000);
            Console.WriteLine($"autoplay mission {mission} result: {result.Outcome.ToString().ToLowerInvariant()}");
        }
        double total = clock.Elapsed.TotalSeconds;
        Measure.Print("autoplay missions won", won);
        Measure.Print("autoplay load real seconds", loadSeconds, " s");
        Measure.Print("autoplay play real seconds", total - loadSeconds, " s");
        Measure.Print("autoplay total real seconds", total, " s");
        Measure.Print("autoplay play simulated seconds per real second", gameSeconds / (total - loadSeconds));
        Measure.Print("autoplay simulated seconds per real second", gameSeconds / total);
    }
}

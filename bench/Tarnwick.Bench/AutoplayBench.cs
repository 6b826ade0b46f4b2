using System.Diagnostics;
using Tarnwick.Engine;
using Tarnwick.Driver;

namespace Tarnwick.Bench;

/// <summary>
/// The sixteen missions played by the built-in driver headless, one after another on one save:
/// the game seconds each took and how it ended, the real seconds of the whole run, and how many
/// simulated seconds pass per real second (the all-missions check should stay cheap).
/// </summary>
public static class AutoplayBench
{
    public static void Run()
    {
        var store = new MemoryKeyValueStore();
        double gameSeconds = 0;
        int won = 0;
        var clock = Stopwatch.StartNew();
        for (int mission = 1; mission <= Tarnwick.Game.General.MissionCount; mission++)
        {
            var result = HeadlessAutoplay.Play(mission, store);
            gameSeconds += result.GameSeconds;
            if (result.Outcome == MissionOutcome.Success) won++;
            Measure.Print($"autoplay mission {mission} game seconds", result.GameSeconds);
            Console.WriteLine($"autoplay mission {mission} result: {result.Outcome.ToString().ToLowerInvariant()}");
        }
        double real = clock.Elapsed.TotalSeconds;
        Measure.Print("autoplay missions won", won);
        Measure.Print("autoplay total real seconds", real, " s");
        Measure.Print("autoplay simulated seconds per real second", gameSeconds / real);
    }
}

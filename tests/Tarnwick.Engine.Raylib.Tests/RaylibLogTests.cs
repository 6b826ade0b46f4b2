/*
 * Sends messages through raylib's own TraceLog and checks which of them arrive in the world's log
 * while a RaylibLog route is open.
 */
using Raylib_cs;

namespace Tarnwick.Engine.Raylib.Tests;

/// <summary>raylib's messages reach the game's log; no window is needed to make raylib speak.</summary>
public class RaylibLogTests
{
    [Fact]
    public void Warnings_and_errors_reach_the_log_and_a_held_step_hands_its_messages_back_instead()
    {
        using var world = new World();
        IReadOnlyList<string> held;
        using (RaylibLog.RouteTo(world))
        {
            Raylib_cs.Raylib.TraceLog(TraceLogLevel.Info, "chatter");
            Raylib_cs.Raylib.TraceLog(TraceLogLevel.Warning, "AUDIO: a warning");
            Raylib_cs.Raylib.TraceLog(TraceLogLevel.Error, "an error");
            // Holding collects what is logged during its callback and returns it, so the caller
            // decides what becomes of it.
            held = RaylibLog.Holding(() => Raylib_cs.Raylib.TraceLog(TraceLogLevel.Warning, "AUDIO: no device"));
        }
        Raylib_cs.Raylib.TraceLog(TraceLogLevel.Warning, "after the route ended");

        // Comparing the whole list also proves that the info message, the held one and the late
        // one stayed out.
        Assert.Equal(
            [(LogLevel.Warning, "raylib: AUDIO: a warning"), (LogLevel.Error, "raylib: an error")],
            world.Log.Entries.Select(e => (e.Level, e.Text)));
        Assert.Equal(["raylib: AUDIO: no device"], held);
    }
}

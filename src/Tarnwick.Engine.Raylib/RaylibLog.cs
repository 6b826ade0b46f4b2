using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// raylib's own messages go to the game's log instead of straight to standard output, so a run
/// with --json prints JSON only and the log file keeps them with the game's lines. While
/// <see cref="Holding"/> runs a step, they are kept back instead: a step whose failure the game reports
/// in its own words (no sound card) does not print the library's as well.
/// </summary>
public sealed class RaylibLog : IDisposable
{
    private static RaylibLog? current;

    private readonly World world;
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private volatile List<string>? held;

    private RaylibLog(World world) => this.world = world;

    /// <summary>Sends raylib's warnings and errors to the world's log until disposed.</summary>
    public static unsafe RaylibLog RouteTo(World world)
    {
        var route = new RaylibLog(world);
        current = route;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&Receive);
        return route;
    }

    /// <summary>Runs <paramref name="step"/> with raylib's messages kept back, and returns them.</summary>
    public static IReadOnlyList<string> Holding(Action step)
    {
        var route = current;
        var kept = new List<string>();
        if (route is not null) route.held = kept;
        try { step(); }
        finally { if (route is not null) route.held = null; }
        lock (kept) return kept.ToList();
    }

    /// <summary>Held messages as a reason inside another line: " (first; second)", or nothing.</summary>
    public static string AsReason(IReadOnlyList<string> said) => said.Count > 0 ? $" ({string.Join("; ", said)})" : "";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Receive(int level, sbyte* text, sbyte* args)
    {
        var route = current;
        if (route is null) return;
        string message = "raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        route.Write((TraceLogLevel)level, message);
    }

    private void Write(TraceLogLevel level, string message)
    {
        if (held is { } kept)
        {
            lock (kept) kept.Add(message);
            return;
        }
        var logLevel = level >= TraceLogLevel.Error ? LogLevel.Error : level == TraceLogLevel.Warning ? LogLevel.Warning : LogLevel.Info;
        // raylib's audio thread may speak too; the log belongs to the main thread.
        if (Environment.CurrentManagedThreadId == mainThread) world.Log.Write(logLevel, message);
        else world.MainThread.Post(() => world.Log.Write(logLevel, message));
    }

    public unsafe void Dispose()
    {
        if (current != this) return;
        current = null;
        SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)null);
    }
}

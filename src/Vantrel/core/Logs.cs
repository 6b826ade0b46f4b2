using Tarnwick.Engine;
using Vantrel.Base;
using Vantrel.SO;

namespace Vantrel.Logger;

/// <summary>The engine log's severities, as the package names them.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>The package's log: every line goes to the engine log, filtered by the asset's log level.</summary>
public static class Logs
{
    /// <summary>
    /// Level <c>Full</c> lets error, warning and information lines through, <c>None</c> only errors.
    /// Assertions and exceptions are never written here. Without an asset only errors pass.
    /// </summary>
    public static void ShowLog(string message, LogType logType)
    {
        var log = World.Current?.Log;
        if (log is null) return;
        bool full = AdSequence.Instance?.logType == NetworkType.LogLevel.Full;
        switch (logType)
        {
            case LogType.Error: log.Error(message); break;
            case LogType.Warning when full: log.Warning(message); break;
            case LogType.Log when full: log.Info(message); break;
        }
    }

    /// <summary>Lines the package always writes, whatever the level.</summary>
    internal static void Always(string message, LogType logType)
    {
        var log = World.Current?.Log;
        if (log is null) return;
        if (logType == LogType.Error) log.Error(message);
        else log.Info(message);
    }
}

/*
 * Defines the records that Log and Analytics store and hand to subscribers.
 */
namespace Tarnwick.Engine;

public enum LogLevel { Info, Warning, Error }

public sealed record LogEntry(LogLevel Level, string Text, long Frame, float Time);

public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, int> Fields, long Frame, float Time);

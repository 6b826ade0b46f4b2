/*
 * Builds each record as a JSON object whose "kind" tells a reader which other fields to expect,
 * and renders it without indentation.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnwick.Engine;

/// <summary>The one-line JSON forms of log lines, analytics events and other host records.</summary>
public static class JsonLines
{
    /// <summary>
    /// The time is widened to double before rounding, so 1.23456 is written as 1.2346.
    /// </summary>
    public static string Of(LogEntry e) => new JsonObject
    {
        ["kind"] = "log",
        ["level"] = e.Level.ToString().ToLowerInvariant(),
        ["text"] = e.Text,
        ["frame"] = e.Frame,
        ["time"] = Math.Round(e.Time, 4),
    }.ToJsonString();

    public static string Of(AnalyticsEvent e)
    {
        // Nested in an object of their own, so an event field called "kind" or "time" cannot
        // overwrite the record's.
        var fields = new JsonObject();
        foreach (var (k, v) in e.Fields) fields[k] = v;
        return new JsonObject
        {
            ["kind"] = "analytics",
            ["event"] = e.Name,
            ["fields"] = fields,
            ["frame"] = e.Frame,
            ["time"] = Math.Round(e.Time, 4),
        }.ToJsonString();
    }

    public static string File(string path) => new JsonObject { ["kind"] = "file", ["path"] = path }.ToJsonString();

    public static string Exit(int code) => new JsonObject { ["kind"] = "exit", ["code"] = code }.ToJsonString();

    public static string Compact(JsonNode node) => node.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
}

namespace Tarnwick.Engine.Storage;

/// <summary>
/// The save file's layout: <c>{"ints":{"key":1},"floats":{"key":0.5}}</c>. Floats that JSON
/// cannot hold as numbers are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class StoreFileFormat
{
    public const string IntsSection = "ints";
    public const string FloatsSection = "floats";

    /// <summary>Larger files are refused unread, so a runaway file cannot stall start-up.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    public const string NaN = "NaN";
    public const string PositiveInfinity = "Infinity";
    public const string NegativeInfinity = "-Infinity";
}

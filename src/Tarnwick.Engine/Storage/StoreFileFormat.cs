namespace Tarnwick.Engine.Storage;

/// <summary>
/// The save file's layout: <c>{"ints":{"key":1},"floats":{"key":0.5}}</c>. Floats that JSON
/// cannot hold as numbers are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class StoreFileFormat
{
    public const string IntsSection = "ints";
    public const string FloatsSection = "floats";

    /// <summary>Only this much of a file is read, so a runaway file cannot stall start-up or fill
    /// the memory. Far above any save the game writes (100,000 keys take about 3 MiB).</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    public const string MaxFileSize = "16 MiB";

    public const string NaN = "NaN";
    public const string PositiveInfinity = "Infinity";
    public const string NegativeInfinity = "-Infinity";
}

namespace Tarnwick.Engine.Storage;

/// <summary>What a save file yielded: every value that could be read, what was wrong with the
/// rest (null when the file was missing or sound), and how a damaged file can be kept aside.</summary>
internal sealed record StoreFileContents(
    Dictionary<string, StoredValue> Values,
    string? Fault,
    StoreFileKeeping Keeping = StoreFileKeeping.Copy,
    byte[]? Bytes = null);

/// <summary>How a damaged save file is kept before a fresh one replaces it.</summary>
internal enum StoreFileKeeping
{
    /// <summary>Its bytes, all read, are written to the copy.</summary>
    Copy,
    /// <summary>Too large to copy, or not a file at all: renamed aside, never read in full.</summary>
    Rename,
    /// <summary>It could not be read, so it may still hold everything: it must not be touched.</summary>
    LeaveAlone,
}

namespace Tarnwick.Engine.Storage;

/// <summary>What a save file yielded: every value that could be read, and what was wrong with the
/// rest (null when the file was missing or sound).</summary>
internal sealed record StoreFileContents(Dictionary<string, StoredValue> Values, string? Fault);

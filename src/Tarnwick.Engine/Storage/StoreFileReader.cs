using System.Text.Json;

namespace Tarnwick.Engine.Storage;

/// <summary>
/// Reads a save file without ever throwing. A damaged file yields the values that precede the
/// damage (a truncated file keeps its complete entries) and skips values of the wrong type.
/// </summary>
internal static class StoreFileReader
{
    const string Truncated = "is truncated";
    const int WrongTypesNamed = 3;
    const string NotUtf8 = "a name that is not UTF-8 text";

    public static StoreFileContents Read(string path)
    {
        // Holds no values to lose; every write will name it as what stands in the way.
        if (Directory.Exists(path))
            return new StoreFileContents(NewValues(), null);
        byte[] bytes;
        try
        {
            bytes = DataFiles.ReadAtMost(path, StoreFileFormat.MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new StoreFileContents(NewValues(), null);
        }
        catch (FileInTheWayException e)
        {
            return new StoreFileContents(NewValues(), $"cannot be read ({e.Message})", StoreFileKeeping.Rename);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new StoreFileContents(NewValues(), $"could not be read ({e.Message})", StoreFileKeeping.LeaveAlone);
        }
        if (bytes.Length <= StoreFileFormat.MaxFileBytes)
            return Parse(bytes) with { Bytes = bytes };
        // What stands before the limit is read as a file cut off there: its complete entries count.
        var start = Parse(bytes.AsSpan(0, StoreFileFormat.MaxFileBytes));
        return start with { Fault = $"is larger than {StoreFileFormat.MaxFileSize}, of which the first was read", Keeping = StoreFileKeeping.Rename };
    }

    static StoreFileContents Parse(ReadOnlySpan<byte> json)
    {
        var values = NewValues();
        if (json.StartsWith("\uFEFF"u8))
            json = json[3..];
        if (json.Trim(" \t\r\n"u8).IsEmpty)
            return new StoreFileContents(values, "is empty");

        var unusable = new List<string>();
        string? structureFault;
        // Not the final block: running out of data then reads as "false" instead of throwing, which
        // tells a truncated file from one that is not JSON at all.
        var reader = new Utf8JsonReader(json, isFinalBlock: false, state: default);
        try
        {
            structureFault = ReadDocument(ref reader, values, unusable);
        }
        catch (JsonException e)
        {
            structureFault = $"is not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})";
        }
        return new StoreFileContents(values, DescribeFaults(structureFault, unusable));
    }

    /// <summary>Returns the fault that stopped reading, or null when the whole document was read.</summary>
    static string? ReadDocument(ref Utf8JsonReader reader, Dictionary<string, StoredValue> values, List<string> unusable)
    {
        if (!reader.Read())
            return Truncated;
        if (reader.TokenType != JsonTokenType.StartObject)
            return "does not hold a JSON object";
        while (true)
        {
            if (!reader.Read())
                return Truncated;
            if (reader.TokenType == JsonTokenType.EndObject)
                break;
            var section = NameOf(ref reader);
            if (!reader.Read())
                return Truncated;
            bool? isFloat = section switch
            {
                StoreFileFormat.IntsSection => false,
                StoreFileFormat.FloatsSection => true,
                _ => null,
            };
            if (isFloat is null || reader.TokenType != JsonTokenType.StartObject)
            {
                unusable.Add(section is null ? NotUtf8 : isFloat is null ? $"unknown entry \"{section}\"" : $"\"{section}\" is not an object");
                if (!reader.TrySkip())
                    return Truncated;
                continue;
            }
            if (!ReadSection(ref reader, isFloat.Value, values, unusable))
                return Truncated;
        }
        // Anything but white space after the document makes the reader throw.
        return reader.Read() ? "is not valid JSON (content after the end)" : null;
    }

    /// <summary>Reads one section's key/value pairs; false when the data ends inside it.</summary>
    static bool ReadSection(ref Utf8JsonReader reader, bool isFloat, Dictionary<string, StoredValue> values, List<string> unusable)
    {
        while (true)
        {
            if (!reader.Read())
                return false;
            if (reader.TokenType == JsonTokenType.EndObject)
                return true;
            var key = NameOf(ref reader);
            if (!reader.Read())
                return false;
            if (key is not null && TryReadValue(ref reader, isFloat, out var value))
            {
                values[key] = value;
                continue;
            }
            unusable.Add(key is null ? NotUtf8 : $"\"{key}\" is not {(isFloat ? "a float" : "an integer")}");
            if (!reader.TrySkip())
                return false;
        }
    }

    /// <summary>The property name the reader stands on; null when its bytes are not UTF-8, which
    /// the JSON reader only finds out when asked for the text.</summary>
    static string? NameOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    static bool TryReadValue(ref Utf8JsonReader reader, bool isFloat, out StoredValue value)
    {
        value = default;
        if (!isFloat)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var number))
                return false;
            value = StoredValue.Of(number);
            return true;
        }
        if (reader.TokenType == JsonTokenType.Number)
        {
            // A number too large for a float parses as infinity; that is not what was written.
            if (!reader.TryGetSingle(out var number) || !float.IsFinite(number))
                return false;
            value = StoredValue.Of(number);
            return true;
        }
        if (reader.TokenType != JsonTokenType.String)
            return false;
        float? named = reader.ValueTextEquals(StoreFileFormat.NaN) ? float.NaN
            : reader.ValueTextEquals(StoreFileFormat.PositiveInfinity) ? float.PositiveInfinity
            : reader.ValueTextEquals(StoreFileFormat.NegativeInfinity) ? float.NegativeInfinity
            : null;
        if (named is null)
            return false;
        value = StoredValue.Of(named.Value);
        return true;
    }

    static string? DescribeFaults(string? structureFault, List<string> unusable)
    {
        if (unusable.Count == 0)
            return structureFault;
        var named = string.Join(", ", unusable.Take(WrongTypesNamed));
        var more = unusable.Count > WrongTypesNamed ? $" and {unusable.Count - WrongTypesNamed} more" : "";
        var plural = unusable.Count == 1 ? "entry" : "entries";
        var typeFault = $"has {unusable.Count} unusable {plural} ({named}{more})";
        return structureFault is null ? typeFault : $"{structureFault} and {typeFault}";
    }

    static Dictionary<string, StoredValue> NewValues() => new(StringComparer.Ordinal);
}

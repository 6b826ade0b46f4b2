using System.Text.Json;

namespace Tarnwick.Engine.Storage;

/// <summary>
/// Replaces the save file atomically: the values go to a temporary file in the same folder, which
/// is flushed to the disk and then renamed over the old file, and the folder is synced. A crash at any moment leaves either
/// the old file or the new one, never a mix. A link planted under either name is replaced, not followed.
/// </summary>
internal static class StoreFileWriter
{
    public static void Write(string path, IReadOnlyCollection<KeyValuePair<string, StoredValue>> values)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        try
        {
            using var stream = DataFiles.CreateFresh(temporary);
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                WriteDocument(json, values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList());
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // A half-written file on a full disk would only hold on to the space it took.
            if (File.Exists(temporary)) File.Delete(temporary);
            throw;
        }
        DataFiles.RefuseFolder(path);
        File.Move(temporary, path, overwrite: true);
        // The rename lives in the folder, which has its own place on the disk.
        if (UnixFiles.Available) UnixFiles.SyncFolder(folder);
    }

    static void WriteDocument(Utf8JsonWriter json, List<KeyValuePair<string, StoredValue>> sorted)
    {
        json.WriteStartObject();
        json.WriteStartObject(StoreFileFormat.IntsSection);
        foreach (var (key, value) in sorted.Where(pair => !pair.Value.IsFloat))
            json.WriteNumber(key, value.Int);
        json.WriteEndObject();
        json.WriteStartObject(StoreFileFormat.FloatsSection);
        foreach (var (key, value) in sorted.Where(pair => pair.Value.IsFloat))
            WriteFloat(json, key, value.Float);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    static void WriteFloat(Utf8JsonWriter json, string key, float value)
    {
        if (float.IsFinite(value))
            json.WriteNumber(key, value);
        else if (float.IsNaN(value))
            json.WriteString(key, StoreFileFormat.NaN);
        else
            json.WriteString(key, value > 0 ? StoreFileFormat.PositiveInfinity : StoreFileFormat.NegativeInfinity);
    }
}

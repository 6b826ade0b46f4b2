using System.Text;

namespace Tarnwick;

/// <summary>Reads a script file, but never without end: a device or a runaway file named by
/// mistake (/dev/zero) is refused once it passes the limit, instead of filling the memory.</summary>
public static class ScriptFile
{
    public const int MaxBytes = 64 * 1024 * 1024;

    public static string Read(string path)
    {
        using var stream = File.OpenRead(path);
        var bytes = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (bytes.Length + read > MaxBytes) throw new IOException($"it is larger than {MaxBytes / (1024 * 1024)} MiB");
            bytes.Write(chunk, 0, read);
        }
        bytes.Position = 0;
        // As File.ReadAllText reads: UTF-8 unless a byte order mark says otherwise, the mark left out.
        using var text = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return text.ReadToEnd();
    }
}

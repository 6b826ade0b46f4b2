/*
 * Tests reading font files out of an assembly's resource bundle, and the fallback when that fails.
 * One test reads the real Inter assembly; the index tests use Bundle, which writes the same layout
 * by hand so that offsets and damage are known exactly. The last test goes through UiFonts.Load,
 * where an unreadable file must end in a usable font and a logged warning instead of an exception.
 */
using System.Text;
using Tarnwick.Engine.Raylib;

namespace Tarnwick.Engine.Raylib.Tests.Fonts;

public class ResourceBundleTests
{
    /// <summary>
    /// The assembly must have been copied to a Fonts folder beside the test binaries.
    /// </summary>
    private static string ShippedAssembly => Path.Combine(AppContext.BaseDirectory, "Fonts", "Avalonia.Fonts.Inter.dll");

    [Fact]
    public void The_shipped_typeface_assembly_yields_Inter_as_TrueType_bytes()
    {
        var ttf = ResourceBundle.ReadFile(ShippedAssembly, UiFonts.InterPath);
        Assert.True(ttf.Length > 100_000, $"only {ttf.Length} bytes");
        Assert.Equal([0x00, 0x01, 0x00, 0x00], ttf.Take(4)); // a TrueType outline font
    }

    /// <summary>A bundle as the package lays it out, written here byte by byte.</summary>
    private static byte[] Bundle(params (string Path, byte[] Bytes)[] files)
    {
        var index = new MemoryStream();
        // Disposing the writer would close the stream too; leaveOpen keeps index.Length readable
        // below.
        using (var w = new BinaryWriter(index, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(1);
            w.Write(files.Length);
            // Offsets count from the end of the index, not from the start of the bundle. Files of
            // 3 and 2 bytes get offsets 0 and 3.
            int offset = 0;
            foreach (var (path, bytes) in files)
            {
                w.Write(path);
                w.Write(offset);
                w.Write(bytes.Length);
                offset += bytes.Length;
            }
        }
        var bundle = new MemoryStream();
        using var b = new BinaryWriter(bundle);
        // The index is preceded by its own length as four bytes, so file data starts at 4 +
        // index.Length.
        b.Write((int)index.Length);
        b.Write(index.ToArray());
        foreach (var (_, bytes) in files) b.Write(bytes);
        return bundle.ToArray();
    }

    [Fact]
    public void The_index_places_each_file_after_the_index_in_order()
    {
        // The second path has letters that take two bytes in UTF-8, so a reader counting
        // characters instead of bytes would lose its place.
        var bundle = Bundle(("/Assets/A.ttf", [1, 2, 3]), ("/Assets/Ünïcode B.ttf", [9, 8]));
        var files = ResourceBundle.ReadIndex(bundle, out int start);

        Assert.Equal([1, 2, 3], bundle.AsSpan(start + files["/Assets/A.ttf"].Offset, files["/Assets/A.ttf"].Size).ToArray());
        Assert.Equal([9, 8], bundle.AsSpan(start + files["/Assets/Ünïcode B.ttf"].Offset, 2).ToArray());
    }

    [Theory]
    [InlineData(3)]     // cut inside the index
    [InlineData(-1)]    // a file that runs past the end
    public void A_damaged_bundle_is_reported_not_read_past_its_end(int cut)
    {
        var bundle = Bundle(("/Assets/A.ttf", [1, 2, 3, 4, 5]));
        // A cut of 3 keeps the length field and three bytes of index. The other case keeps the
        // index whole but drops two bytes, so it promises 5 where 3 remain.
        var damaged = cut > 0 ? bundle.Take(4 + cut).ToArray() : bundle.Take(bundle.Length - 2).ToArray();
        Assert.Throws<InvalidDataException>(() => ResourceBundle.ReadIndex(damaged, out _));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    public void A_typeface_that_cannot_be_read_falls_back_to_the_pixel_font_with_one_warning(string kind)
    {
        string path = Path.Combine(Path.GetTempPath(), $"tarnwick-font-{Guid.NewGuid():N}.dll");
        // For "missing" nothing is written, so the path leads nowhere; File.Delete accepts that as
        // well.
        if (kind == "garbage") File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray());
        using var world = new World();
        var log = world.Log;
        try
        {
            using var font = UiFonts.Load(log, path);
            Assert.IsType<PixelFont>(font);
            var warning = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains("pixel font", warning.Text);
        }
        finally { File.Delete(path); }
    }
}

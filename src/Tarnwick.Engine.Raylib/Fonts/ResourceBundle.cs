using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Reads files out of the resource bundle that a .NET assembly of the Inter typeface package
/// carries as its manifest resource "!AvaloniaResources", straight from the assembly file: nothing
/// of the assembly is loaded or run. The bundle is an Int32 index length, then the index (Int32
/// version, Int32 count, then per file its path as BinaryWriter writes a string, an Int32 offset
/// and an Int32 size, offsets counted from the end of the index), then the files' bytes.
/// </summary>
public static class ResourceBundle
{
    public const string ResourceName = "!AvaloniaResources";

    /// <summary>The bytes of <paramref name="path"/> (such as "/Assets/Inter-Regular.ttf") in the assembly's bundle.</summary>
    public static byte[] ReadFile(string assemblyPath, string path)
    {
        using var stream = File.OpenRead(assemblyPath);
        var bundle = ReadManifestResource(stream, ResourceName);
        var files = ReadIndex(bundle, out int dataStart);
        if (!files.TryGetValue(path, out var entry))
            throw new InvalidDataException($"the bundle has no file {path} (it has {string.Join(", ", files.Keys.Take(8))})");
        return bundle.AsSpan(dataStart + entry.Offset, entry.Size).ToArray();
    }

    /// <summary>The files of a bundle by path, and where their bytes start (just past the index).</summary>
    public static Dictionary<string, (int Offset, int Size)> ReadIndex(byte[] bundle, out int dataStart)
    {
        using var reader = new BinaryReader(new MemoryStream(bundle, writable: false), Encoding.UTF8);
        try
        {
            int indexLength = reader.ReadInt32();
            dataStart = checked(sizeof(int) + indexLength);
            if (indexLength < 8 || dataStart > bundle.Length) throw new InvalidDataException($"the index length {indexLength} does not fit the bundle");
            reader.ReadInt32(); // version: every version so far lays its entries out alike
            int count = reader.ReadInt32();
            if (count < 0 || count > indexLength) throw new InvalidDataException($"the index claims {count} files");
            var files = new Dictionary<string, (int, int)>(count, StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                string path = reader.ReadString();
                int offset = reader.ReadInt32(), size = reader.ReadInt32();
                if (offset < 0 || size < 0 || (long)dataStart + offset + size > bundle.Length)
                    throw new InvalidDataException($"{path} lies outside the bundle");
                files[path] = (offset, size);
            }
            return files;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the bundle ends inside its index");
        }
    }

    /// <summary>A manifest resource embedded in an assembly file, by its name, read as bytes.</summary>
    private static byte[] ReadManifestResource(Stream assembly, string name)
    {
        using var pe = new PEReader(assembly);
        if (!pe.HasMetadata || pe.PEHeaders.CorHeader is not { } cor) throw new InvalidDataException("not a .NET assembly");
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!metadata.StringComparer.Equals(resource.Name, name)) continue;
            if (!resource.Implementation.IsNil) throw new InvalidDataException($"{name} lives in another file");
            var section = pe.GetSectionData(cor.ResourcesDirectory.RelativeVirtualAddress);
            var reader = section.GetReader((int)resource.Offset, section.Length - (int)resource.Offset);
            int length = reader.ReadInt32();
            return reader.ReadBytes(length);
        }
        throw new InvalidDataException($"the assembly has no resource {name}");
    }
}

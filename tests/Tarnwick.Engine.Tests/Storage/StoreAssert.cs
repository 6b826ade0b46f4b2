using System.Text.Json;

namespace Tarnwick.Engine.Tests.Storage;

static class StoreAssert
{
    /// <summary>Floats compared bit for bit, so NaN, -0 and the smallest values count.</summary>
    public static void SameFloat(float expected, float actual) =>
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(actual));

    /// <summary>Reads one integer from a save file with a plain JSON parser, independent of the store.</summary>
    public static int? IntOnDisk(string path, string key)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return document.RootElement.GetProperty("ints").TryGetProperty(key, out var value) ? value.GetInt32() : null;
    }
}

/*
 * Checks which folder DataFolder.Resolve picks from an override, an XDG data path and a home
 * folder, and that it creates it, all inside a temporary folder that is disposed after each case.
 */
using Tarnwick.Engine.Storage;

namespace Tarnwick.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    [Theory]
    [InlineData("override", "xdg", "override")]
    [InlineData("override", null, "override")]
    [InlineData(null, "xdg", "xdg/Tarnwick")]
    [InlineData("", "xdg", "xdg/Tarnwick")]
    [InlineData(null, null, "home/.local/share/Tarnwick")]
    [InlineData(null, "", "home/.local/share/Tarnwick")]
    [InlineData(null, "relative/xdg", "home/.local/share/Tarnwick")]
    public void ResolvesAndCreatesTheFolderInOrderOfPrecedence(string? overrideDir, string? xdgDataHome, string expected)
    {
        // Null, empty and relative inputs go through unchanged, since joining them to the root
        // would turn them into usable absolute paths and hide the fallback to home.
        string? UnderRoot(string? dir) => string.IsNullOrEmpty(dir) || dir.StartsWith("relative") ? dir : root.File(dir);

        var folder = DataFolder.Resolve(UnderRoot(overrideDir), UnderRoot(xdgDataHome), root.File("home"));

        Assert.Equal(root.File(expected), folder);
        Assert.True(Directory.Exists(folder));
    }
}

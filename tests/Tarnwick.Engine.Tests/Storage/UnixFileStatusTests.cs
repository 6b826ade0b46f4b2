/*
 * Checks that UnixFiles.StatusOf describes an open handle equally well when statx is refused. Make
 * creates one kind of file system object, the test opens it and takes the normal answer, then asks
 * again with a delegate that returns an error number in place of the system call. Refusals must
 * lead to the same answer, while any other error tried here must surface as an IOException.
 */
using System.Runtime.InteropServices;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Engine.Tests.Storage;

/// <summary>Asking an open file what it is, when a sandbox refuses the newer system call.</summary>
public sealed class UnixFileStatusTests : IDisposable
{
    /// <summary>
    /// Linux error numbers; the first two count as a refusal that calls for the fallback, the third
    /// as a real failure.
    /// </summary>
    const int NotPermitted = 1, NotImplemented = 38, BadFile = 9;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Each names something to open, the kind it must be reported as and, where the file system does not decide it, its link count.</summary>
    public static TheoryData<string, string, int?> Things => new()
    {
        { "a file", nameof(FileKind.Regular), 1 },
        { "a file with a second name", nameof(FileKind.Regular), 2 },
        { "a folder", nameof(FileKind.Folder), null },
        { "a FIFO", nameof(FileKind.Fifo), 1 },
        { "/dev/null", nameof(FileKind.CharacterDevice), null },
    };

    string Make(string what)
    {
        string path = folder.File("thing");
        switch (what)
        {
            case "a file": File.WriteAllText(path, "x"); break;
            case "a file with a second name":
                File.WriteAllText(path, "x");
                // The second hard link is what raises the link count to the expected 2.
                Assert.Equal(0, link(path, folder.File("second")));
                break;
            case "a folder": Directory.CreateDirectory(path); break;
            case "a FIFO": Assert.Equal(0, mkfifo(path, 0b110_100_100)); break;
            // Any other name is taken as an existing path, which is how "/dev/null" is opened
            // without being created.
            default: return what;
        }
        return path;
    }

    [Theory]
    [MemberData(nameof(Things))]
    public void A_refused_statx_gives_the_same_answer_through_fstat(string what, string kind, int? links)
    {
        // Nobody writes to the FIFO, so this open must return without waiting for a writer.
        using var handle = UnixFiles.OpenForReading(Make(what));
        var asked = UnixFiles.StatusOf(handle);
        Assert.Equal(kind, asked.Kind.ToString());
        if (links is { } count) Assert.Equal((uint)count, asked.Links);
        // Compares the whole status, so the fallback must agree on every field that takes part in
        // equality, not just kind and links.
        foreach (int refusal in new[] { NotImplemented, NotPermitted })
            Assert.Equal(asked, UnixFiles.StatusOf(handle, (_, _) => refusal));
    }

    [Fact]
    public void Another_failure_of_statx_is_still_reported()
    {
        using var handle = UnixFiles.OpenForReading(Make("a file"));
        var failure = Assert.Throws<IOException>(() => UnixFiles.StatusOf(handle, (_, _) => BadFile));
        Assert.Equal(BadFile, failure.HResult);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);

    [DllImport("libc", SetLastError = true)]
    static extern int link(string existing, string newName);
}

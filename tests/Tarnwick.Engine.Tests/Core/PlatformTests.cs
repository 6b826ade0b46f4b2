/*
 * Checks what World.Platform lets through to its backend: which links are opened, where shared
 * text goes, and how callbacks from other threads get back to the game's thread. RecordingPlatform
 * stands in for a device and keeps what reaches it, while DesktopPlatform shows the paths for a
 * missing opener or share sheet. The world's log is checked alongside, because refusals and
 * fallbacks are reported there.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class PlatformTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("market://details?id=com.example.game", true)]
    [InlineData("market://search?q=pub:Example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.org/\nrm -rf /", false)]
    [InlineData("", false)]
    [InlineData("https://example.org/a\u2028b", false)]   // line separator
    [InlineData("https://example.org/a\u2029b", false)]   // paragraph separator
    [InlineData("https://example.org/\u202Egnp.exe", false)] // right-to-left override
    [InlineData("https://example.org/\u2066x\u2069", false)] // bidirectional isolates
    [InlineData("https://example.org/\u200Bx", false)]    // zero-width space
    [InlineData("https://example.org/caf\u00e9", true)]   // ordinary letters beyond ASCII still pass
    public void Only_web_and_store_links_are_opened(string url, bool opened)
    {
        var backend = new RecordingPlatform();
        using var world = new World(new WorldOptions { Platform = backend });
        Assert.Equal(opened, world.Platform.OpenUrl(url));
        // A refused link must not reach the backend at all, and it leaves exactly one warning. An
        // opened one leaves none.
        Assert.Equal(opened ? 1 : 0, backend.OpenedUrls.Count);
        Assert.Equal(opened ? 0 : 1, world.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_link_that_no_program_opens_writes_one_warning_and_nothing_else()
    {
        // The link itself is acceptable, so the failure comes from starting an opener that does
        // not exist. It must end in false and a warning, not in an exception.
        using var world = new World(new WorldOptions { Platform = new DesktopPlatform(opener: "/nonexistent/opener") });
        Assert.False(world.Platform.OpenUrl("https://example.org"));
        var line = Assert.Single(world.Log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("https://example.org", line.Text);
    }

    private sealed class Clipboard : IClipboard
    {
        /// <summary>
        /// Stays null until SetText is called, which is how the share test tells that the clipboard
        /// was left alone.
        /// </summary>
        public string? Text;
        public void SetText(string text) => Text = text;
    }

    [Theory]
    [InlineData(true, false)]   // a share sheet takes it (headless runs record it)
    [InlineData(false, true)]   // a desktop: no share sheet, the clipboard and a notice
    [InlineData(false, false)]  // neither: the log, where the player can copy it
    public void A_share_goes_to_the_share_sheet_else_the_clipboard_with_a_notice_else_the_log(bool sheet, bool clipboard)
    {
        IPlatformBackend backend = sheet ? new RecordingPlatform() : new DesktopPlatform();
        using var world = new World(new WorldOptions { Platform = backend });
        var board = clipboard ? new Clipboard() : null;
        // Null stands for a platform without a clipboard, the case in which only the log is left
        // to carry the link.
        world.Platform.Clipboard = board;
        var notices = new List<string>();
        world.Platform.Notice += notices.Add;

        world.Platform.ShareText("Tarnwick", "https://example.org/game");

        if (sheet) Assert.Equal([("Tarnwick", "https://example.org/game")], ((RecordingPlatform)backend).Shared);
        Assert.Equal(clipboard ? "Tarnwick: https://example.org/game" : null, board?.Text);
        Assert.Equal(clipboard ? ["Link copied"] : [], notices);
        // Whichever way the share went, the log holds one entry and it contains the link.
        var line = Assert.Single(world.Log.Entries);
        Assert.Contains("https://example.org/game", line.Text);
    }

    [Fact]
    public void Callbacks_posted_from_other_threads_run_on_the_next_frame()
    {
        using var world = new World();
        int ranOn = -1;
        var t = new Thread(() => world.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        t.Start();
        // Join makes sure the callback is already posted, so the -1 checked next means that it is
        // waiting, not that the thread was late. Managed thread ids are positive, so -1 cannot be
        // mistaken for one.
        t.Join();
        Assert.Equal(-1, ranOn);
        world.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}

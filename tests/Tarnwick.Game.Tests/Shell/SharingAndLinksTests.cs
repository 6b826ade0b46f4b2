/*
 * Checks the menu's link and share buttons on a desktop platform, where sharing falls back to the
 * clipboard and a short notice. DesktopMenu loads the menu scene with FirstTime already set and,
 * if asked, another resource loader, so a test can take the links away.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

public class SharingAndLinksTests
{
    private sealed class Clipboard : IClipboard
    {
        /// <summary>
        /// Keeps each copied text in order, so a test sees a double copy as well as a wrong one.
        /// </summary>
        public List<string> Texts { get; } = new();
        public void SetText(string text) => Texts.Add(text);
    }

    /// <summary>A menu as on a desktop, whose platform has no share sheet, with a clipboard.</summary>
    private static (World World, Clipboard Clipboard) DesktopMenu(ResourceLoader? resources = null)
    {
        var world = new World(new WorldOptions { Platform = new DesktopPlatform(), Resources = resources });
        world.Store.SetInt(SavedKeys.FirstTime, 1);
        var clipboard = new Clipboard();
        world.Platform.Clipboard = clipboard;
        GameContent.Register(world);
        world.Scenes.Load("Menu");
        world.EndFrame();
        world.Step();
        return (world, clipboard);
    }

    [Fact]
    public void Sharing_on_a_desktop_copies_subject_and_text_and_says_so_for_a_moment()
    {
        var (world, clipboard) = DesktopMenu();
        using var _ = world;
        var store = GameLinks.Of(world).StorePage;

        world.Find("shareText")!.GetComponent<Button>()!.ScriptClick();
        world.Step();

        Assert.Equal([$"Tarnwick: {store}"], clipboard.Texts);
        Assert.Equal("Link copied", world.Find("Notice Text")?.GetComponent<Text>()?.Value);
        for (int i = 0; i < 150; i++) world.Step();
        Assert.Null(world.Find("Notice Text"));
    }

    [Fact]
    public void Without_the_links_resource_one_warning_is_logged_and_the_link_buttons_open_nothing()
    {
        // An empty folder as the resource root is what makes the links missing; the world is
        // disposed when the try block ends, before the folder is deleted.
        var empty = Directory.CreateTempSubdirectory("tarnwick-links-").FullName;
        try
        {
            var (world, clipboard) = DesktopMenu(new ResourceLoader(empty));
            using var _ = world;
            foreach (var name in new[] { "RateUs", "More", "Privacy" }) world.Find(name)!.GetComponent<Button>()!.ScriptClick();
            world.Step();

            // Three clicks give three refusals but one warning, as the missing resource is
            // reported once and not per click.
            Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("\"Links\""));
            Assert.Equal(3, world.Log.Entries.Count(e => e.Text.StartsWith("Refused to open")));
            Assert.DoesNotContain(world.Log.Entries, e => e.Text.StartsWith("Opening"));
        }
        finally { Directory.Delete(empty, recursive: true); }
    }
}

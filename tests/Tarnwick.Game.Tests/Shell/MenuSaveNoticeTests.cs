/*
 * Builds the real menu over a memory store that either reports a save problem or does not, and
 * checks that the notice and the quit question's wording both follow it.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>The whole menu scene is built, ad starter included, so the shell's process-wide values are reset around each case.</summary>
public sealed class MenuSaveNoticeTests
{
    [Theory]
    [InlineData("the data folder cannot be used (no permission to write there)", true, "This run's progress cannot be saved.")]
    [InlineData(null, false, "Your progress is saved.")]
    public void The_main_menu_shows_the_notice_only_while_progress_cannot_be_saved(string? problem, bool shown, string quitQuestion)
    {
        using var world = new World(new WorldOptions { Store = new MemoryKeyValueStore(problem) });
        GameContent.Register(world);
        world.Scenes.Load(Tarnwick.Game.Content.Menu.MenuScene.Name);
        for (int i = 0; i < 10; i++) world.Step(1.0 / 60);

        Assert.NotNull(world.Find(nameof(Main_Menu.MainPanel)));
        Assert.Equal(shown, world.Find("savePanel") is not null);
        var menu = world.Find(nameof(Main_Menu.MainPanel))!.Transform.Parent!.GameObject.GetComponent<Main_Menu>()!;
        // The quit panel is closed at this point, so it is reached through the menu's field and
        // its inactive children are searched too; Find would miss it.
        Assert.Contains(menu.quitPanel.GetComponentsInChildren<Text>(includeInactive: true), t => t.Value == quitQuestion);
    }
}

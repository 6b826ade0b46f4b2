/*
 * Checks the mission list: which tiles are usable, how one is chosen, and how the list is left,
 * either back to the main menu or on into a mission. The tests enter through AtMissions, which
 * seeds the save, walks to the menu and clicks Play. Tile names count from 1 while the stored
 * unlock and General.CurrentLevel count from 0, so a test has to shift by one between them. Button
 * looks only at active objects, so "Play" means the main menu's button before the list opens and
 * the list's own afterwards.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

public class MissionSelectionTests
{
    /// <summary>
    /// The unlock is an index, so 5 opens Missions 1 to 6. The caller owns the returned run and
    /// must dispose it.
    /// </summary>
    private static MenuRun AtMissions(int unlocked, int total = 0)
    {
        var run = new MenuRun(store =>
        {
            store.SetInt(SavedKeys.Privacy, 1);
            store.SetInt(SavedKeys.FirstTime, 1);
            store.SetInt(SavedKeys.UnlockedLevels, unlocked);
            store.SetInt(SavedKeys.TotalScore, total);
        }).AtMenu();
        run.Click("Play");
        return run;
    }

    /// <summary>
    /// Relies on the tile's child order: child 0 is the highlight and child 1 the lock, so
    /// reordering them breaks both helpers.
    /// </summary>
    private static bool Highlighted(MenuRun run, int number) => run.Object($"Mission {number}").Transform.GetChild(0).GameObject.ActiveSelf;
    private static bool Locked(MenuRun run, int number) => run.Object($"Mission {number}").Transform.GetChild(1).GameObject.ActiveSelf;

    private static int Last => General.MissionCount - 1;

    /// <summary>
    /// Each row is the stored unlock, the mission index then selected and the value written back;
    /// one beyond the end is cut to the last index.
    /// </summary>
    public static TheoryData<int, int, int> Stored => new()
    {
        { 0, 0, 0 }, { 5, 5, 5 }, { Last + 5, Last, Last },
        { -4, 0, 0 }, // a damaged save locks nothing below the first mission: Play always has one
    };

    [Theory, MemberData(nameof(Stored))]
    public void Missions_up_to_the_highest_unlocked_are_usable_and_it_is_selected(int stored, int highest, int written)
    {
        using var run = AtMissions(stored);

        Assert.Equal(written, run.Store.GetInt(SavedKeys.UnlockedLevels));
        Assert.Equal(highest, General.CurrentLevel);
        for (int n = 1; n <= General.MissionCount; n++)
        {
            bool usable = n - 1 <= highest;
            Assert.Equal(usable, run.Get<Button>($"Mission {n}").Interactable);
            Assert.Equal(!usable, Locked(run, n));
            Assert.Equal(n - 1 == highest, Highlighted(run, n));
        }
        Assert.Equal(2, EnableRespectivePanel.menuPanelNum);
    }

    [Fact]
    public void Choosing_a_mission_moves_the_highlight_and_logs_it_and_choosing_it_again_does_nothing()
    {
        using var run = AtMissions(5);
        int clicks = run.Clicks;

        run.Click("Mission 3");
        Assert.Equal(2, General.CurrentLevel);
        Assert.Equal([3], Enumerable.Range(1, General.MissionCount).Where(n => Highlighted(run, n)));
        Assert.Contains("Current Level : 2", run.Lines);
        Assert.Equal(clicks + 1, run.Clicks);

        run.Click("Mission 3");
        Assert.Equal(clicks + 1, run.Clicks);
        // Mission 6 was selected on entry, so the one matching line comes from the first click and
        // the second added none.
        Assert.Single(run.Lines, l => l == "Current Level : 2");
    }

    [Fact]
    public void The_list_shows_the_saved_total_score_and_keeps_it_current()
    {
        using var run = AtMissions(4, total: 1250);
        var total = run.Get<Text>("TotalEarning"); // the list's own: the main menu's is hidden
        Assert.True(total.Transform.IsChildOf(run.Object("MissionSelectionPanel").Transform));
        Assert.Equal("1250", total.Value);
        run.Store.SetInt(SavedKeys.TotalScore, 1900);
        run.Frames(1);
        Assert.Equal("1900", total.Value);
    }

    [Fact]
    public void Play_with_no_selection_does_nothing()
    {
        using var run = AtMissions(3);
        // Opening the list selects a mission, so the selection has to be cleared afterwards; -1
        // stands for none.
        General.CurrentLevel = -1;
        int clicks = run.Clicks;

        run.Click("Play");
        run.Frames(5);

        Assert.Equal(clicks, run.Clicks);
        Assert.False(run.Active("loadingUI"));
        Assert.False(run.World.Scenes.IsLoading);
    }

    [Fact]
    public void Play_fills_the_loading_bar_and_switches_to_the_chosen_mission()
    {
        using var run = AtMissions(5);
        run.Click("Mission 2");
        run.Click("Play");
        Assert.True(run.Active("loadingUI"));
        run.Key(Key.Escape); // the list is switched off under the loading screen: Back cannot leave it
        Assert.True(run.World.Scenes.IsLoading);
        Assert.True(run.Active("MissionSelectionPanel"));
        Assert.False(run.Active("MainMenu"));
        var bar = run.Get<Image>("loadingBar");
        var fills = new List<float> { bar.FillAmount };
        // The limit of 300 frames makes a load that never finishes fail at the next assertion
        // instead of looping forever.
        for (int i = 0; i < 300 && run.World.Scenes.Active.Name == "Menu"; i++)
        {
            run.Frames(1);
            fills.Add(bar.FillAmount); // still readable once the switch has destroyed it
        }

        Assert.Equal("GamePlay", run.World.Scenes.Active.Name);
        Assert.Equal(1, General.CurrentLevel);
        // Equal to its own sorted copy means the bar never moved backwards.
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.True(fills[^1] >= 0.9f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_Back_button_and_the_Back_key_both_return_to_the_main_menu(bool key)
    {
        using var run = AtMissions(2);
        if (key) run.Key(Key.Escape);
        else run.Click("Back");
        run.Frames(1);

        Assert.False(run.Active("MissionSelectionPanel"));
        Assert.True(run.Active("MainMenu"));
        Assert.Equal(1, EnableRespectivePanel.menuPanelNum);
        Assert.False(run.Active("quitPanel")); // the key that left the list does not also ask to quit
    }

    [Fact]
    public void The_scroll_bar_is_held_at_the_top_for_a_tenth_of_a_second_after_the_list_first_opens_then_set_once()
    {
        using var run = AtMissions(15);
        var bar = run.Get<ScrollBar>("LevelsScrollbar");
        bar.Value = 0.7f;
        run.Frames(1);
        Assert.Equal(0f, bar.Value);

        // 0.12 s rounds up to 8 frames, about 0.133 s, which is past the tenth of a second in
        // which outside changes are overwritten.
        run.Seconds(0.12);
        bar.Value = 0.7f;
        run.Frames(3);
        Assert.Equal(0.7f, bar.Value);

        run.Click("Back");
        run.Click("Play");
        Assert.Equal(0f, bar.Value);
        // On a second opening the bar is set to 0 once and not held, so this value survives at
        // once.
        bar.Value = 0.4f;
        run.Frames(2);
        Assert.Equal(0.4f, bar.Value);
    }

    [Fact]
    public void The_mouse_wheel_over_the_list_scrolls_it_and_the_rows_scroll_with_the_bar()
    {
        using var run = AtMissions(15);
        // Waits out the opening hold, which would otherwise put the bar back to 0 and undo the
        // scroll.
        run.Seconds(0.2);
        var list = run.Object("Mission List");
        var centre = list.GetComponent<RectTransform>()!.Rect.Center;
        var row4 = run.Get<RectTransform>("Mission 13");
        float before = row4.Rect.Y;

        run.World.Input.ReportPointer(centre, down: false);
        run.World.Input.ReportScrollWheel(-1);
        run.Frames(1);

        Assert.True(run.Get<ScrollBar>("LevelsScrollbar").Value > 0);
        Assert.True(row4.Rect.Y < before, "the rows should move up as the list scrolls down");
    }
}

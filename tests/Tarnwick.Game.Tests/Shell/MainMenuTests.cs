/*
 * Plays the main menu as a user would and checks what ends up on screen, in the save and at the
 * platform. Each test makes its own MenuRun, usually brings it to the menu with AtMenu, then
 * clicks buttons or taps keys, both of which step the world so the effects have landed before
 * anything is read. Store values go in through the constructor's callback, because the scene is
 * loaded right after it. The open panel's number and the chosen mission are statics, so they are
 * read through their types and not through the run.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

public class MainMenuTests
{
    [Fact]
    public void A_fresh_install_runs_the_set_up_shows_full_bars_a_zero_total_and_only_mission_1_usable()
    {
        using var run = new MenuRun().AtMenu();

        Assert.Equal(1, run.Store.GetInt(SavedKeys.FirstTime));
        // UnlockedLevels is a zero-based index, so 0 means Mission 1 is open, which matches the
        // single usable tile below.
        Assert.Equal(0, run.Store.GetInt(SavedKeys.UnlockedLevels));
        Assert.Equal(1f, run.Store.GetFloat(SavedKeys.Volume));
        Assert.Equal(1f, run.Store.GetFloat(SavedKeys.Music));
        var total = run.Get<Text>("TotalEarning");
        total.Value = "stale"; // "0" is also the label's built-in text: make the menu write it
        run.Frames(1);
        Assert.Equal("0", total.Value);
        Assert.Equal(1, EnableRespectivePanel.menuPanelNum);
        Assert.True(CursorConfinement.Of(run.World).Confined);

        // Get throws for an object that is not active, so the bars can be read only after the
        // settings are open.
        run.Click("Settings");
        Assert.Equal(1f, run.Get<Image>("soundB").FillAmount);
        Assert.Equal(1f, run.Get<Image>("musicB").FillAmount);
        run.Click("BackFromSettings");

        run.Click("Play");
        var usable = Enumerable.Range(1, General.MissionCount).Where(n => run.Get<Button>($"Mission {n}").Interactable).ToArray();
        Assert.Equal([1], usable);
        Assert.Equal(0, General.CurrentLevel);
    }

    /// <summary>A "FirstTime" other than 1 beside saved progress is a damaged save, not a first
    /// launch: the set-up runs again but keeps the unlock (raising one below the first mission),
    /// the total and a volume still held; a volume the save lost is full, not silent.</summary>
    [Theory]
    [InlineData(2, 6, 0.4f, 6, 0.4f)]
    [InlineData(0, 6, 0.4f, 6, 0.4f)]  // "FirstTime" lost from the file
    [InlineData(2, -3, 0.4f, 0, 0.4f)]
    [InlineData(2, 6, null, 6, 1f)]
    [InlineData(1, 6, null, 6, 1f)]    // no set-up at all, and still no silence
    public void A_damaged_FirstTime_keeps_the_progress_and_volumes_the_save_holds(int firstTime, int unlocked, float? volume, int unlockedAfter, float volumeAfter)
    {
        using var run = new MenuRun(store =>
        {
            store.SetInt(SavedKeys.Privacy, 1);
            store.SetInt(SavedKeys.FirstTime, firstTime);
            store.SetInt(SavedKeys.UnlockedLevels, unlocked);
            store.SetInt(SavedKeys.TotalScore, 700);
            // A null row leaves the key out of the store, which is not the same as storing 0: the
            // missing volume must come back as 1.
            if (volume is { } v) store.SetFloat(SavedKeys.Volume, v);
            store.SetFloat(SavedKeys.Music, 0.6f);
        }).AtMenu();

        Assert.Equal(1, run.Store.GetInt(SavedKeys.FirstTime));
        Assert.Equal(unlockedAfter, run.Store.GetInt(SavedKeys.UnlockedLevels));
        Assert.Equal(volumeAfter, run.Store.GetFloat(SavedKeys.Volume));
        Assert.Equal(0.6f, run.Store.GetFloat(SavedKeys.Music));
        Assert.Equal(volumeAfter, AudioSystem.Of(run.World).MasterVolume);
        Assert.Equal("700", run.Get<Text>("TotalEarning").Value);
    }

    [Theory]
    [InlineData(0, "MainMenu")]
    [InlineData(1, "MainMenu")]
    [InlineData(2, "MissionSelectionPanel")]
    public void The_menu_scene_opens_on_the_panel_the_last_scene_asked_for_and_notes_it(int panel, string opened)
    {
        using var run = new MenuRun(store => store.SetInt(SavedKeys.FirstTime, 1), scene: "Menu");
        // The constructor has already loaded the menu once, so the number is set afterwards and
        // the second load has to act on it. A 0 opens the main menu and is rewritten as 1; a 2
        // opens the mission list and stays 2.
        EnableRespectivePanel.menuPanelNum = panel;
        run.World.Time.Scale = 0;
        run.World.Scenes.Load("Menu"); // as a mission run leaves
        run.Frames(2);

        Assert.True(run.Active(opened));
        Assert.Equal(opened == "MainMenu" ? 1 : 2, EnableRespectivePanel.menuPanelNum);
        Assert.False(run.Active(opened == "MainMenu" ? "MissionSelectionPanel" : "MainMenu"));
        Assert.Equal(1f, run.World.Time.Scale);
    }

    [Fact]
    public void The_Back_key_closes_the_settings_and_asks_to_quit_and_No_keeps_the_menu_running()
    {
        using var run = new MenuRun().AtMenu();
        run.Click("Settings");
        // Counted from here because the way to this point may have clicked already; the single
        // Escape below must add one click although it both closes a panel and opens another.
        int clicks = run.Clicks;

        run.Key(Key.Escape);
        Assert.False(run.Active("settingsPanel"));
        Assert.True(run.Active("quitPanel"));
        Assert.Equal(clicks + 1, run.Clicks);

        run.Click("Quit_No");
        Assert.False(run.Active("quitPanel"));
        run.Key(Key.Escape);
        Assert.True(run.Active("quitPanel"));
        run.Click("Quit_Yes");
        Assert.Equal(1, ((RecordingPlatform)run.World.Platform.Backend).QuitRequests);
    }

    [Fact]
    public void The_Back_key_leaves_the_showroom_for_the_menu_and_answers_No_to_the_quit_question()
    {
        using var run = new MenuRun().AtMenu();
        run.Click("VEHICLES_SHOW");
        // Key steps two frames, so this also shows that one press leaves the showroom without
        // going on to raise the quit question.
        run.Key(Key.Escape);
        Assert.False(run.Active("SelectionPanel"));
        Assert.True(run.Active("MainPanel"));
        Assert.False(run.Active("quitPanel"));

        run.Key(Key.Escape);
        Assert.True(run.Active("quitPanel"));
        run.Key(Key.Escape);
        Assert.False(run.Active("quitPanel"));
        Assert.Equal(0, ((RecordingPlatform)run.World.Platform.Backend).QuitRequests);
    }

    [Fact]
    public void The_volume_buttons_step_the_bars_and_the_menu_applies_and_saves_them_every_frame()
    {
        using var run = new MenuRun().AtMenu();
        run.Click("Settings");
        for (int i = 0; i < 5; i++) run.Click("DecSound");
        // Five steps of 0.2 down from 1 do not land on 0 in float arithmetic but leave a remainder
        // of about 3e-8; the sixth click is held at 0 instead of reaching -0.2.
        float afterFive = run.Get<Image>("soundB").FillAmount;
        run.Click("DecSound");
        run.Click("DecMusic");
        run.Click("DecMusic");
        run.Click("IncMusic");

        Assert.InRange(afterFive, 1e-9f, 1e-6f);
        Assert.Equal(0f, run.Store.GetFloat(SavedKeys.Volume));
        Assert.Equal(0f, Engine.AudioSystem.Of(run.World).MasterVolume);
        // Two steps down and one up give 1 - 0.2 - 0.2 + 0.2 = 0.8, compared to five decimals
        // because of float rounding.
        Assert.Equal(0.8f, run.Store.GetFloat(SavedKeys.Music), 5);
        Assert.Equal(0.8f, run.Get<AudioSource>("AudioSource").Volume, 5);
        Assert.True(run.Get<AudioSource>("AudioSource").IsPlaying);
    }

    [Fact]
    public void The_links_open_the_configured_pages_and_sharing_hands_over_the_store_page()
    {
        using var run = new MenuRun().AtMenu();
        var links = GameLinks.Of(run.World);
        foreach (var name in new[] { "RateUs", "More", "Privacy", "shareText" }) run.Click(name);

        var platform = (RecordingPlatform)run.World.Platform.Backend;
        // Four buttons were clicked and three pages opened, in click order, so sharing must not
        // open a page itself.
        Assert.Equal([links.StorePage, links.MoreGames, links.Privacy], platform.OpenedUrls);
        Assert.All(platform.OpenedUrls, url => Assert.StartsWith("https://", url));
        Assert.Equal([("Tarnwick", links.StorePage)], platform.Shared);
    }

    [Fact]
    public void A_keyboard_player_picks_a_mission_and_comes_back_with_arrows_Enter_and_Escape()
    {
        using var run = new MenuRun(store =>
        {
            store.SetInt(SavedKeys.Privacy, 1);
            store.SetInt(SavedKeys.FirstTime, 1);
            store.SetInt(SavedKeys.UnlockedLevels, 3);
        }).AtMenu();

        run.Key(Key.Down);
        Assert.Equal("Play", run.Focused);
        run.Key(Key.Enter);
        run.Frames(1);
        Assert.True(run.Active("MissionSelectionPanel"));
        Assert.Equal("Mission 4", run.Focused); // the selected one, the highest unlocked
        // Unlock 3 selects Mission 4; one step left and Enter chooses Mission 3, whose zero-based
        // index is 2.
        run.Key(Key.Left);
        run.Key(Key.Enter);
        Assert.Equal(2, General.CurrentLevel);

        run.Key(Key.Escape);
        Assert.True(run.Active("MainMenu"));
        Assert.Equal("Play", run.Focused); // the main menu's first button
        run.Key(Key.Escape);
        Assert.Equal("Quit_No", run.Focused); // the safe answer comes first
    }
}

/*
 * Builds the main menu's object tree once, while the scene is being made, and hands back its
 * Main_Menu component. Build lays out the header and the button group, and the showroom, settings
 * and quit panels hang from the same root panel. The component is created first, because buttons
 * bind straight to its methods and each finished panel is stored in one of its fields. Settings
 * and quit share Overlay, which supplies the shaded modal layer and its card. Nothing here opens a
 * panel; that is left to the router and Main_Menu.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Ui;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Menu;

/// <summary>
/// The main menu panel and what opens over it: the header (title and total score), the button
/// group, the showroom, the settings and the quit confirmation, wired into <see cref="Main_Menu"/>.
/// </summary>
internal static class MainMenuBuilder
{
    /// <summary>
    /// The width also sizes the link grid, so changing it resizes the four small buttons too.
    /// </summary>
    private static readonly Vector2 MenuButton = new(340, 66);

    /// <summary>The panel, inactive: the router opens it.</summary>
    public static Main_Menu Build(SceneBuildContext ctx, GameObject canvas, GameObject[] showroomViews)
    {
        var panel = Layer(ctx, canvas, "MainMenu");
        // Switched off before Main_Menu is added, since that component's panel and label fields
        // are only filled in further down.
        panel.SetActive(false);
        var menu = panel.AddComponent<Main_Menu>();

        var header = Layer(ctx, panel, "Header");
        var shade = Rounded(ctx, header.Transform, "Shade", Left, Vector2.Zero, new Vector2(720, 2000), Color.White, 0);
        shade.Picture = Backgrounds.LeftShade;
        // The shade is 720 wide and reaches behind the button column, so it must not catch clicks
        // itself.
        shade.RaycastTarget = false;
        Label(ctx, header.Transform, "Title", "TARNWICK", TopLeft, new Vector2(56, 44), new Vector2(620, 96), 84, Ink, TextAlignment.Left);
        Label(ctx, header.Transform, "Subtitle", "Snow and rock clearing", TopLeft, new Vector2(60, 138), new Vector2(620, 36), 28, SoftInk, TextAlignment.Left);
        var score = Rounded(ctx, header.Transform, "Score", TopRight, new Vector2(-40, 40), new Vector2(260, 96), CardColor, 18);
        Label(ctx, score.Transform, "Score Caption", "Total score", Top, new Vector2(0, 10), new Vector2(240, 30), 22, SoftInk);
        menu.TotalEarning = Label(ctx, score.Transform, nameof(Main_Menu.TotalEarning), "0", Bottom, new Vector2(0, -10), new Vector2(240, 50), 42, Gold);

        // Kept apart from the header so that either can be shown without the other; the links and
        // the save notice sit in this group and hide with it.
        var group = Layer(ctx, panel, nameof(Main_Menu.MainPanel));
        menu.MainPanel = group;
        var column = Group(ctx, group.Transform, "Menu Buttons", TopLeft, new Vector2(56, 200), new Vector2(MenuButton.X, 4 * 82));
        // Object names come from nameof, so renaming a Main_Menu method also renames its button's
        // object.
        ButtonColumn(ctx, column.Transform, 0,
            (nameof(Main_Menu.Play), "Play", Go, menu.Play),
            (nameof(Main_Menu.VEHICLES_SHOW), "Vehicles", Neutral, menu.VEHICLES_SHOW),
            (nameof(Main_Menu.Settings), "Settings", Neutral, menu.Settings),
            (nameof(Main_Menu.Exit), "Exit", Warn, menu.Exit));

        // Beside the menu's column, clear of the banner that the bottom of the screen keeps.
        var links = Group(ctx, group.Transform, "Links", BottomLeft, new Vector2(56, -40), new Vector2(MenuButton.X, 2 * 56 + 12));
        // Added before the array below, which binds the Share button to this instance.
        var share = links.AddComponent<ShareApp>();
        (string Name, string Caption, Action Click)[] linkButtons =
        [
            (nameof(Main_Menu.RateUs), "Rate", menu.RateUs), (nameof(Main_Menu.More), "More games", menu.More),
            (nameof(Main_Menu.Privacy), "Privacy", menu.Privacy), (nameof(ShareApp.shareText), "Share", share.shareText),
        ];
        // Two buttons and a 12 unit gap fill the column's width: (340 - 12) / 2 = 164.
        var linkSize = new Vector2((MenuButton.X - 12) / 2, 56);
        // Fills row by row, two to a row: i = 3 gives column 1, row 1, so it sits at (176, 68) and
        // ends at (340, 124), exactly the group's corner.
        for (int i = 0; i < linkButtons.Length; i++)
            CaptionedButton(ctx, links.Transform, linkButtons[i].Name, linkButtons[i].Caption, TopLeft,
                new Vector2(i % 2 * (linkSize.X + 12), i / 2 * (linkSize.Y + 12)), linkSize, Quiet, linkButtons[i].Click);

        SaveProblemNoticeBuilder.Build(ctx, group.Transform, TopLeft, new Vector2(524, 40), new Vector2(432, 100));

        // Needs the group and the header already built, as both are passed in.
        menu.SelectionPanel = ShowroomBuilder.BuildPanel(ctx, panel, group, header, showroomViews);
        menu.settingsPanel = BuildSettings(ctx, panel, menu);
        menu.quitPanel = BuildQuit(ctx, panel, menu);
        return menu;
    }

    /// <summary>A card over the menu, on its own modal canvas so the menu below takes no clicks while it is open.</summary>
    private static (GameObject Panel, Transform Card) Overlay(SceneBuildContext ctx, GameObject parent, string name, int sortOrder, string title, Vector2 size)
    {
        var panel = Layer(ctx, parent, name);
        MenuCanvas(panel, sortOrder, modal: true);
        Fill(ctx, panel, "Shade", ShadeColor);
        var card = Card(ctx, panel.Transform, "Card", Centre, Vector2.Zero, size, title);
        // Starts closed; callers still add their content to the returned card, and keep the panel
        // as the object to show or hide.
        panel.SetActive(false);
        return (panel, card);
    }

    private static GameObject BuildSettings(SceneBuildContext ctx, GameObject parent, Main_Menu menu)
    {
        // Sort order 20 lies between the menu canvas at 0 and the quit card at 30.
        var (panel, card) = Overlay(ctx, parent, nameof(Main_Menu.settingsPanel), 20, "Settings", SettingsScreenBuilder.CardSize);
        (menu.soundB, menu.musicB) = SettingsScreenBuilder.Build(ctx, card, menu);
        CaptionedButton(ctx, card, nameof(Main_Menu.BackFromSettings), "Back", Bottom, SettingsScreenBuilder.BackOffset, SettingsScreenBuilder.BackSize, Go, menu.BackFromSettings);
        return panel;
    }

    private static GameObject BuildQuit(SceneBuildContext ctx, GameObject parent, Main_Menu menu)
    {
        var (panel, card) = Overlay(ctx, parent, nameof(Main_Menu.quitPanel), 30, "Quit Tarnwick?", new Vector2(560, 300));
        // Only say the progress is saved when it is.
        string question = ctx.World.Store.SaveProblem is null ? "Your progress is saved." : "This run's progress cannot be saved.";
        // The wording is chosen once, when the panel is built, from the store's state at that
        // moment.
        Label(ctx, card, "Question", question, Top, new Vector2(0, 100), new Vector2(480, 40), 26, SoftInk);
        // Centres 130 either side of the middle with a width of 220 leave 40 units between the two
        // buttons and 40 to each edge of the 560 wide card.
        CaptionedButton(ctx, card, nameof(Main_Menu.Quit_No), "No", Bottom, new Vector2(-130, -36), new Vector2(220, 64), Go, menu.Quit_No);
        CaptionedButton(ctx, card, nameof(Main_Menu.Quit_Yes), "Yes", Bottom, new Vector2(130, -36), new Vector2(220, 64), Warn, menu.Quit_Yes);
        return panel;
    }
}

using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Content.Ui;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Menu;

/// <summary>
/// The mission selection panel: sixteen mission tiles in a scrolled grid (each with its
/// selection ring as child 0 and its lock as child 1, authored locked), the total score, Play and
/// Back, and the loading screen with its bar, wired into <see cref="MissionSelection"/>.
/// </summary>
internal static class MissionListBuilder
{
    private const int Columns = 4;
    private static readonly Vector2 Tile = new(200, 130);
    private const float Gap = 24, RingMargin = 8;
    /// <summary>Whole rows only, with room for the selection ring round the top and bottom ones: no tile is ever cut.</summary>
    private const int RowsShown = 2;
    /// <summary>The bottom buttons' distance from the screen's bottom edge: above the bottom banner's 50 units.</summary>
    private const float ButtonLift = 62;
    private static readonly Vector2 Window = new(Columns * Tile.X + (Columns - 1) * Gap, RowsShown * Tile.Y + (RowsShown - 1) * Gap + 2 * RingMargin);

    /// <summary>The panel, inactive: the router or the main menu's Play opens it.</summary>
    public static MissionSelection Build(SceneBuildContext ctx, GameObject canvas, GameObject mainMenuPanel)
    {
        var panel = Layer(ctx, canvas, "MissionSelectionPanel");
        panel.SetActive(false);
        var selection = panel.AddComponent<MissionSelection>();
        selection.MainMenuPanel = mainMenuPanel;

        var t = panel.Transform;
        Fill(ctx, panel, "Shade", ShadeColor.WithAlpha(0.35f));
        // From the left edge, as the main menu's title: centred, it ran into the score box in a 4:3 window.
        Label(ctx, t, "Title", "Choose a mission", TopLeft, new Vector2(40, 34), new Vector2(600, 70), 56, Ink, TextAlignment.Left);
        var score = Rounded(ctx, t, "Score", TopRight, new Vector2(-40, 34), new Vector2(240, 90), CardColor, 18);
        Label(ctx, score.Transform, "Score Caption", "Total score", Top, new Vector2(0, 8), new Vector2(220, 30), 22, SoftInk);
        selection.TotalEarning = Label(ctx, score.Transform, nameof(MissionSelection.TotalEarning), "0", Bottom, new Vector2(0, -8), new Vector2(220, 48), 40, Gold);

        selection.Buttons = BuildList(ctx, t, selection);
        CaptionedButton(ctx, t, nameof(MissionSelection.Back), "Back", BottomLeft, new Vector2(40, -ButtonLift), new Vector2(220, 66), Quiet, selection.Back);
        CaptionedButton(ctx, t, nameof(MissionSelection.Play), "Play", BottomRight, new Vector2(-40, -ButtonLift), new Vector2(260, 66), Go, selection.Play);
        // The built-in driver plays the selected mission for the player to watch; any key or click takes over.
        CaptionedButton(ctx, t, "Watch", "Watch", BottomRight, new Vector2(-320, -ButtonLift), new Vector2(200, 66), Quiet, () =>
        {
            if (General.CurrentLevel < 0 || WatchOffer.Of(ctx.World).StartDriver is not { } start) return;
            start(ctx.World);
            selection.Play();
        });
        (selection.loadingUI, selection.loadingBar) = BuildLoadingScreen(ctx, panel);
        return selection;
    }

    private static GameObject[] BuildList(SceneBuildContext ctx, Transform parent, MissionSelection selection)
    {
        var window = Group(ctx, parent, "Mission List", Top, new Vector2(-14, 150), Window);
        window.AddComponent<RectMask>();
        var view = window.AddComponent<ScrollView>();
        int rows = (MissionCatalog.All.Count + Columns - 1) / Columns;
        var content = Group(ctx, window.Transform, "Missions", Top, Vector2.Zero, new Vector2(Window.X, rows * Tile.Y + (rows - 1) * Gap + 2 * RingMargin));
        view.Content = content.GetComponent<RectTransform>()!;
        view.WheelStep = Tile.Y + Gap;

        var barObject = Group(ctx, parent, "LevelsScrollbar", Top, new Vector2(Window.X / 2 + 14, 150), new Vector2(16, Window.Y));
        var bar = barObject.AddComponent<ScrollBar>();
        bar.Color = TrackColor;
        bar.HandleColor = Gold;
        view.Bar = bar;
        barObject.AddComponent<LevelsScrollbar>().sb = bar;

        return MissionCatalog.All.Select(m => BuildTile(ctx, content.Transform, m, selection)).ToArray();
    }

    private static GameObject BuildTile(SceneBuildContext ctx, Transform content, MissionRecord mission, MissionSelection selection)
    {
        int i = mission.Index;
        var at = new Vector2(i % Columns * (Tile.X + Gap), RingMargin + i / Columns * (Tile.Y + Gap));
        int number = i + 1;
        var button = PictureButton(ctx, content, $"Mission {number}", TopLeft, at, Tile, Neutral, () => selection.LevelSelected(number - 1));
        button.Image!.CornerRadius = 18;
        button.Interactable = false;
        // A locked tile is greyed but solid: the yard behind the menu must not show through it.
        button.Disabled = new ButtonLook(new Color(0.6f, 0.6f, 0.6f));
        var tile = button.Transform;
        var ring = Rounded(ctx, tile, "Highlight", Centre, Vector2.Zero, Tile + new Vector2(14, 14), Color.White, 0);
        ring.Picture = MenuPictures.SelectionRing;
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        var locked = Rounded(ctx, tile, "Lock", Centre, Vector2.Zero, Tile, new Color(0.05f, 0.06f, 0.08f, 0.5f), 18);
        locked.RaycastTarget = false;
        var padlock = Rounded(ctx, locked.Transform, "Padlock", TopRight, new Vector2(-8, 8), new Vector2(40, 40), Color.White, 0);
        padlock.Picture = MenuPictures.Padlock;
        padlock.RaycastTarget = false;
        Label(ctx, tile, "Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture), Top, new Vector2(0, 16), new Vector2(Tile.X, 64), 56, Ink);
        Label(ctx, tile, "Vehicle", VehicleCatalog.Of(mission.Vehicle).DisplayName, Bottom, new Vector2(0, -14), new Vector2(Tile.X - 16, 30), 20, SoftInk);
        // Once won, the tile says how fast.
        if (BestTimes.Of(ctx.World.Store, i) is { } best)
            Label(ctx, tile, "bestTime", BestTimes.Format(best), TopLeft, new Vector2(10, 8), new Vector2(90, 22), 16, Gold, TextAlignment.Left).Wrap = false;
        return button.GameObject;
    }

    private static (GameObject Screen, Image Bar) BuildLoadingScreen(SceneBuildContext ctx, GameObject panel)
    {
        var screen = Layer(ctx, panel, nameof(MissionSelection.loadingUI));
        // Order 40 puts this above the settings and quit cards at 20 and 30.
        MenuCanvas(screen, 40, modal: true);
        Fill(ctx, screen, "Background", Color.White).Picture = Backgrounds.WinterSky;
        Label(ctx, screen.Transform, "Loading", "Loading mission...", Centre, new Vector2(0, -60), new Vector2(800, 60), 44, Ink);
        var bar = Bar(ctx, screen.Transform, nameof(MissionSelection.loadingBar), Centre, new Vector2(0, 30), new Vector2(640, 26), Gold);
        bar.FillAmount = 0;
        screen.SetActive(false);
        return (screen, bar);
    }
}

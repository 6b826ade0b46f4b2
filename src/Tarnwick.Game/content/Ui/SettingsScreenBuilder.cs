using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Controls;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Ui;

/// <summary>
/// The settings card's sections, for the main menu and the in-mission dialog alike: a row of tabs
/// under the title and the page of the chosen one below (sound, the driving controls, the keys, graphics, the display, the camera).
/// </summary>
public static class SettingsScreenBuilder
{
    /// <summary>Fits an 800×600 window, whose menus are 960 units wide.</summary>
    public static readonly Vector2 CardSize = new(900, 600);
    private const float PageTop = 146;
    private static readonly Vector2 PageSize = new(860, 364);

    /// <summary>Where the callers put the card's Back button, under the pages.</summary>
    public static readonly Vector2 BackOffset = new(0, -20), BackSize = new(240, 56);

    /// <summary>The tabs and pages inside <paramref name="card"/>; returns the sound page's two bars (soundB, musicB).</summary>
    public static (Image SoundBar, Image MusicBar) Build(SceneBuildContext ctx, Transform card, IVolumeButtons volumes)
    {
        // Opaque: it opens over the menu's buttons and the pause card, which would show through its rows.
        card.GameObject.GetComponent<Image>()!.Color = CardColor.WithAlpha(1);
        var tabs = card.GameObject.AddComponent<SettingsTabs>();
        (tabs.chosen, tabs.other) = (Neutral, Quiet);
        (string Name, Action<Transform> Fill)[] sections =
        [
            ("Sound", _ => { }),
            ("Controls", page => ControlsPage(ctx, page)),
            ("Keys", page => KeyTableBuilder.Build(ctx, page)),
            ("Graphics", page => GraphicsPageBuilder.Build(ctx, page)),
            ("Display", page => DisplayPageBuilder.Build(ctx, page)),
            ("Camera", page => CameraPageBuilder.Build(ctx, page)),
        ];
        Image soundBar = null!, musicBar = null!;
        tabs.pages = new GameObject[sections.Length];
        tabs.tabs = new Image[sections.Length];
        var tabSize = new Vector2(136, 48);
        float rowStart = -(sections.Length * (tabSize.X + 8) - 8) / 2 + tabSize.X / 2;
        for (int i = 0; i < sections.Length; i++)
        {
            int index = i;
            var page = Group(ctx, card, sections[i].Name + " Page", Top, new Vector2(0, PageTop), PageSize);
            if (i == 0) (soundBar, musicBar) = SettingsControls.VolumeRows(ctx, page.Transform, 20, volumes);
            else sections[i].Fill(page.Transform);
            tabs.pages[i] = page;
            var tab = CaptionedButton(ctx, card, "Tab " + sections[i].Name, sections[i].Name, Top,
                new Vector2(rowStart + i * (tabSize.X + 8), 84), tabSize, Quiet, () => tabs.Choose(index));
            tabs.tabs[i] = tab.Image!;
        }
        return (soundBar, musicBar);
    }

    /// <summary>The driving-controls switch, and under it when the on-screen controls show.</summary>
    private static void ControlsPage(SceneBuildContext ctx, Transform page)
    {
        SettingsControls.ControlSwitch(ctx, page, Top, new Vector2(0, 20));
        var layout = OnScreenControls.Of(ctx.World);
        SettingRows.Row(ctx, page, 2, "OnScreenControls", "On-screen controls", "", () => layout.Mode.ToString(),
            () => layout.Mode = SettingRows.After(Enum.GetValues<OnScreenControlsMode>(), layout.Mode));
    }
}

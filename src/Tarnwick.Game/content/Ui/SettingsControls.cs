using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Controls;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Ui;

/// <summary>
/// The controls of a settings card, for the main menu and the in-mission dialog alike: a row per
/// volume with a five-step bar between a minus and a plus button, and the driving-controls switch.
/// </summary>
public static class SettingsControls
{
    public const int Steps = 5;
    private static readonly Vector2 RowSize = new(520, 60);

    /// <summary>The "Sound" and "Music" rows from <paramref name="top"/> down the card; returns the two bars (soundB, musicB).</summary>
    public static (Image SoundBar, Image MusicBar) VolumeRows(SceneBuildContext ctx, Transform card, float top, IVolumeButtons target)
    {
        var sound = VolumeRow(ctx, card, "Sound", "soundB", top, target.DecSound, target.IncSound, "DecSound", "IncSound");
        var music = VolumeRow(ctx, card, "Music", "musicB", top + RowSize.Y + 24, target.DecMusic, target.IncMusic, "DecMusic", "IncMusic");
        return (sound, music);
    }

    private static Image VolumeRow(SceneBuildContext ctx, Transform card, string caption, string barName, float top,
        Action lower, Action raise, string lowerName, string raiseName)
    {
        var row = Group(ctx, card, caption + " Row", Top, new Vector2(0, top), RowSize);
        Label(ctx, row.Transform, caption + " Label", caption, Left, Vector2.Zero, new Vector2(120, RowSize.Y), 28, Ink, TextAlignment.Left);
        var button = new Vector2(RowSize.Y, RowSize.Y);
        CaptionedButton(ctx, row.Transform, lowerName, "-", Left, new Vector2(130, 0), button, Quiet, lower);
        CaptionedButton(ctx, row.Transform, raiseName, "+", Right, Vector2.Zero, button, Quiet, raise);
        return StepBar(ctx, row.Transform, barName, Left, new Vector2(130 + button.X + 14, 0), new Vector2(RowSize.X - 130 - 2 * button.X - 28, 30));
    }

    /// <summary>A bar cut into five steps by thin gaps, so each press is seen as one step.</summary>
    public static Image StepBar(SceneBuildContext ctx, Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var bar = Bar(ctx, parent, name, anchor, offset, size, Gold);
        var track = bar.Transform.Parent!;
        for (int i = 1; i < Steps; i++)
        {
            var gap = Rounded(ctx, track, $"Step {i}", Left, new Vector2(size.X * i / Steps - 2, 0), new Vector2(4, size.Y), CardColor, 0);
            gap.RaycastTarget = false;
        }
        return bar;
    }

    /// <summary>The button that switches the driving controls, showing the layout a press switches to.</summary>
    public static ChangeControls ControlSwitch(SceneBuildContext ctx, Transform card, Vector2 anchor, Vector2 offset)
    {
        var row = Group(ctx, card, "Controls Row", anchor, offset, new Vector2(RowSize.X, 96));
        Label(ctx, row.Transform, "Controls Label", "Controls", Left, new Vector2(0, -12), new Vector2(260, 40), 28, Ink, TextAlignment.Left);
        var caption = row.AddComponent<ControlsCaption>();
        caption.Label = Label(ctx, row.Transform, "Controls Hint", "", Left, new Vector2(0, 20), new Vector2(380, 30), 20, SoftInk, TextAlignment.Left);
        var switcher = row.AddComponent<ChangeControls>();
        switcher.arrows = ControlIcons.ArrowUp;
        switcher.steering = ControlIcons.Wheel(0);
        // A light plate behind the picture, so the dark wheel reads on a dark card.
        Rounded(ctx, row.Transform, "Controls Plate", Right, Vector2.Zero, new Vector2(96, 96), Quiet, 18).RaycastTarget = false;
        switcher.controlChanger = PictureButton(ctx, row.Transform, "ChangeControlsBtn", Right, new Vector2(-8, 0), new Vector2(80, 80),
            Color.White, switcher.ChangeControlsBtn, switcher.steering);
        return switcher;
    }
}

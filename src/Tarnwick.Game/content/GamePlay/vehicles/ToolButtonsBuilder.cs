using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Controls;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// The tools' on-screen buttons: square pads stacked up the left of the screen above the steering
/// buttons, each named after the operation its press calls, with what it works written on it and
/// the key that works it in its corner.
/// </summary>
internal static class ToolButtonsBuilder
{
    public const float ButtonSize = 112, Gap = 14;
    /// <summary>Bottom edge of the lowest row, above the steering buttons.</summary>
    public const float FirstRowBottom = 210;

    /// <summary>A group of one vehicle's buttons covering the tool canvas, hidden until that vehicle is driven.</summary>
    public static GameObject Group(SceneBuildContext ctx, GameObject canvas, string name)
    {
        var group = Layer(ctx, canvas, name);
        group.SetActive(false);
        return group;
    }

    /// <summary>A button that works a part while it is held, by pointer or by the key of <paramref name="action"/>.</summary>
    public static Button Held(SceneBuildContext ctx, GameObject group, string name, string caption, Texture icon, (int Column, int Row) slot,
        InputAction action, Action press, Action release)
    {
        var button = Pad(ctx, group, name, caption, icon, slot, action, held: true);
        button.OnPress.AddListener(press);
        button.OnRelease.AddListener(release);
        return button;
    }

    /// <summary>A button that switches something on and off with each click or key press; its face is a picture the tool may change.</summary>
    public static Button Toggle(SceneBuildContext ctx, GameObject group, string name, string caption, Texture picture, (int Column, int Row) slot,
        InputAction action, Action click)
    {
        var button = Pad(ctx, group, name, caption, icon: null, slot, action, held: false);
        var face = button.Image!;
        face.Picture = picture;
        face.Color = Color.White;
        button.OnClick.AddListener(click);
        return button;
    }

    private static Button Pad(SceneBuildContext ctx, GameObject group, string name, string caption, Texture? icon, (int Column, int Row) slot,
        InputAction action, bool held)
    {
        var offset = new Vector2(40 + slot.Column * (ButtonSize + Gap), -(FirstRowBottom + slot.Row * (ButtonSize + Gap)));
        var face = Rounded(ctx, group.Transform, name, BottomLeft, offset, new Vector2(ButtonSize), ControlWidgets.Pad, 22);
        var button = face.GameObject.AddComponent<Button>();
        if (icon is not null) ControlWidgets.Icon(face.Transform, icon, ButtonSize * 0.5f);
        Label(ctx, face.Transform, "Caption", caption, Top, new Vector2(0, 6), new Vector2(ButtonSize - 8, 24), 17, Ink).Wrap = false;
        var key = Label(ctx, face.Transform, "Key", "", BottomRight, new Vector2(-8, -6), new Vector2(34, 26), 20, Gold);
        key.Wrap = false;
        key.GameObject.AddComponent<KeyHint>().Actions = [action];
        var keys = face.GameObject.AddComponent<ActionButton>();
        keys.action = action;
        keys.held = held;
        return button;
    }
}

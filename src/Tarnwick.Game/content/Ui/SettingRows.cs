using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Ui;

/// <summary>A settings page's rows: what the row sets, in a word what it costs, and the button that steps it.</summary>
internal static class SettingRows
{
    public const float RowHeight = 56, RowGap = 8;
    private static readonly Vector2 RowSize = new(760, RowHeight);

    /// <summary>One row, <paramref name="index"/> rows down the page; the button is named <paramref name="name"/>.</summary>
    public static SettingChoice Row(SceneBuildContext ctx, Transform page, int index, string name, string caption, string cost,
        Func<string> read, Action step)
    {
        var row = Group(ctx, page, name + " Row", Top, new Vector2(0, 10 + index * (RowHeight + RowGap)), RowSize);
        Label(ctx, row.Transform, name + " Label", caption, Left, Vector2.Zero, new Vector2(300, RowHeight), 26, Ink, TextAlignment.Left);
        Label(ctx, row.Transform, name + " Cost", cost, Left, new Vector2(300, 0), new Vector2(180, RowHeight), 20, SoftInk, TextAlignment.Left);
        var button = CaptionedButton(ctx, row.Transform, name, "", Right, Vector2.Zero, new Vector2(280, RowHeight - 4), Quiet, null);
        var choice = button.GameObject.AddComponent<SettingChoice>();
        choice.caption = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        choice.caption.FontSize = 24;
        (choice.read, choice.step) = (read, step);
        button.OnClick.AddListener(choice.Next);
        return choice;
    }

    /// <summary>The choice after <paramref name="current"/> in <paramref name="choices"/>, round to the first.</summary>
    public static T After<T>(IReadOnlyList<T> choices, T current)
    {
        int at = choices.ToList().IndexOf(current);
        return choices[(at + 1) % choices.Count];
    }

    public static string OnOff(bool on) => on ? "On" : "Off";
}

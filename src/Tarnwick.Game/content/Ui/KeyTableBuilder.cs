/*
 * Builds the widgets of the key table and hands them to a KeyTable component on the page, which
 * the buttons then call. Build makes a tab and a page of rows for each group, then the resets and
 * the strip at the foot; GroupRows places the rows and KeyButton makes their cells. The group
 * pages share one position and are all left active here, so showing one at a time is up to the
 * table.
 */
using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Ui;

/// <summary>
/// The keys page: a button per group of actions and the two resets along the top, the chosen
/// group's rows in two columns (the action, its key, its second key, its gamepad button) under
/// headers naming the three cells, and a strip at the foot for what the table waits for or the swap it offers.
/// </summary>
internal static class KeyTableBuilder
{
    /// <summary>
    /// Five rows and the header take 22 + 5 * 49 = 267 units from 54 down, ending at 321; on the
    /// settings card's 364-unit page the foot strip starts at 324, so a sixth row would run into
    /// it.
    /// </summary>
    private const int RowsPerColumn = 5;
    private const float LabelWidth = 136, HeaderHeight = 22, RowGap = 5;
    private static readonly Vector2 RowSize = new(424, 44);
    /// <summary>
    /// With this width the cells start at 136, 230 and 324, and the last ends at 412 of the row's
    /// 424 units.
    /// </summary>
    private static readonly Vector2 KeyCell = new(88, 40);
    private static readonly string[] CellHeaders = ["Primary", "Secondary", "Pad"];

    public static KeyTable Build(SceneBuildContext ctx, Transform page)
    {
        // Added first, since the button handlers below are bound to it.
        var table = page.GameObject.AddComponent<KeyTable>();
        (table.chosenTab, table.otherTab) = (Neutral, Quiet);
        // Groups without actions get no tab. Four tabs end at 544 and Reset group starts at 552 on
        // an 860-unit page, so a fifth would overlap it.
        var groups = Enum.GetValues<KeyGroup>().Where(g => KeyGroups.Actions(g).Count > 0).ToArray();
        var groupButton = new Vector2(130, 44);
        for (int i = 0; i < groups.Length; i++)
        {
            // A fresh local for each pass, so each tab's handler keeps its own group.
            var group = groups[i];
            var tab = CaptionedButton(ctx, page, "Keys " + group, group.ToString(), TopLeft, new Vector2(i * (groupButton.X + 8), 0), groupButton, Quiet,
                () => table.ChooseGroup(group));
            table.groupTabs[group] = tab.Image!;
            table.groupPages[group] = GroupRows(ctx, page, table, group);
        }
        var reset = new Vector2(150, 44);
        CaptionedButton(ctx, page, "ResetKeys", "Reset all", TopRight, Vector2.Zero, reset, Warn, table.ResetAll);
        CaptionedButton(ctx, page, "ResetGroupKeys", "Reset group", TopRight, new Vector2(-reset.X - 8, 0), reset, Quiet, table.ResetGroup);

        table.prompt = Label(ctx, page, "Keys Prompt", "", BottomLeft, new Vector2(0, 0), new Vector2(860, 40), 20, Gold, TextAlignment.Left);
        // Lies over the same strip as the prompt, so it starts hidden.
        var conflict = Group(ctx, page, "Keys Conflict", BottomLeft, Vector2.Zero, new Vector2(860, 40));
        table.conflictPanel = conflict;
        table.conflictText = Label(ctx, conflict.Transform, "Conflict Text", "", Left, Vector2.Zero, new Vector2(560, 40), 20, Gold, TextAlignment.Left);
        CaptionedButton(ctx, conflict.Transform, nameof(KeyTable.KeepKeys), "Keep", Right, Vector2.Zero, new Vector2(130, 40), Quiet, table.KeepKeys);
        CaptionedButton(ctx, conflict.Transform, nameof(KeyTable.SwapKeys), "Swap", Right, new Vector2(-138, 0), new Vector2(130, 40), Go, table.SwapKeys);
        conflict.SetActive(false);
        return table;
    }

    private static GameObject GroupRows(SceneBuildContext ctx, Transform page, KeyTable table, KeyGroup group)
    {
        var rows = Group(ctx, page, group + " Keys", TopLeft, new Vector2(0, 54), new Vector2(860, HeaderHeight + RowsPerColumn * (RowSize.Y + RowGap)));
        var actions = KeyGroups.Actions(group);
        // Rounds up: 7 actions give (7 + 4) / 5 = 2 columns. Two columns fill the 860 units
        // exactly, so an eleventh action would fall outside.
        int columns = (actions.Count + RowsPerColumn - 1) / RowsPerColumn;
        for (int column = 0; column < columns; column++)
            for (int cell = 0; cell < CellHeaders.Length; cell++)
                Label(ctx, rows.Transform, $"{CellHeaders[cell]} Header {column + 1}", CellHeaders[cell], TopLeft,
                    new Vector2(column * (RowSize.X + 12) + CellX(cell), 0), new Vector2(KeyCell.X, HeaderHeight), 16, SoftInk);
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            // Fills a column before starting the next, by whole-number division: action 7 goes to
            // column 1, row 2, at x 436 and y 120.
            var offset = new Vector2(i / RowsPerColumn * (RowSize.X + 12), HeaderHeight + i % RowsPerColumn * (RowSize.Y + RowGap));
            var row = Group(ctx, rows.Transform, action + " Row", TopLeft, offset, RowSize);
            Label(ctx, row.Transform, action + " Label", ActionNames.Of(action), Left, Vector2.Zero, new Vector2(LabelWidth, RowSize.Y), 20, Ink, TextAlignment.Left);
            var primary = KeyButton(ctx, row.Transform, "Rebind " + action, new Vector2(CellX(0), 0), () => table.Choose(action, BindingSlot.Primary));
            var secondary = KeyButton(ctx, row.Transform, $"Rebind {action} Secondary", new Vector2(CellX(1), 0), () => table.Choose(action, BindingSlot.Secondary));
            var pad = KeyButton(ctx, row.Transform, $"Rebind {action} Pad", new Vector2(CellX(2), 0), () => table.Choose(action, BindingSlot.Pad));
            // The table gets the caption texts rather than the buttons; they start empty, so the
            // key names have to be written through these.
            table.rows[action] = new KeyTable.Row(primary, secondary, pad);
        }
        return rows;
    }

    /// <summary>Where a row's key cell starts: after the action's name, the key, the second key, the pad button.</summary>
    private static float CellX(int cell) => LabelWidth + cell * (KeyCell.X + 6);

    private static Text KeyButton(SceneBuildContext ctx, Transform row, string name, Vector2 offset, Action choose)
    {
        var button = CaptionedButton(ctx, row, name, "", Left, offset, KeyCell, Quiet, choose);
        var caption = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.FontSize = 18;
        return caption;
    }
}

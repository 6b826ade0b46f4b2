/*
 * Measures the key table on screen in two window sizes, group by group. For each group it collects
 * the rectangles of the labels, key cells and headers. It first checks that a header stands over
 * each cell, then that all collected parts stay inside the page, clear of the prompt and clear of
 * one another.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>The key table laid out in the smallest and a large window: each column of key cells named above it, nothing on top of anything else.</summary>
public class KeyTableLayoutTests
{
    /// <summary>
    /// The layout rectangle is multiplied by its canvas's scale, so parts can be compared in screen
    /// units whatever the window size.
    /// </summary>
    private static Rect OnScreen(GameObject part) =>
        part.GetComponent<RectTransform>()!.Rect.Scaled(part.GetComponentInParent<Canvas>()!.Scale);

    /// <summary>
    /// The comparisons are strict, so parts that merely share an edge, one ending at 100 and the
    /// next starting there, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding from the scaling.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Y >= outer.Y - 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Every_column_of_key_cells_has_its_header_above_it_and_no_cell_label_or_header_overlaps_another(int width, int height)
    {
        using var run = new MenuRun().AtMenu();
        UserInterface.Of(run.World).ScreenSize = new(width, height);
        run.Click("Settings");
        run.Click("Tab Keys");
        foreach (var group in Enum.GetValues<KeyGroup>())
        {
            run.Click("Keys " + group);
            // Lets the newly shown group be laid out before anything is measured.
            run.Frames(2);
            var page = OnScreen(run.Object("Keys Page"));
            var prompt = OnScreen(run.Object("Keys Prompt"));
            var actions = KeyGroups.Actions(group);
            // Name endings of the three cells, in the same order as the headers below; one index
            // serves both arrays.
            string[] slots = ["", " Secondary", " Pad"];
            string[] headers = ["Primary", "Secondary", "Pad"];
            var drawn = new List<(string Name, Rect Rect)>();
            for (int i = 0; i < actions.Count; i++)
            {
                drawn.Add((actions[i] + " Label", OnScreen(run.Object(actions[i] + " Label"))));
                for (int slot = 0; slot < slots.Length; slot++)
                {
                    var cell = OnScreen(run.Object($"Rebind {actions[i]}{slots[slot]}"));
                    drawn.Add(($"Rebind {actions[i]}{slots[slot]}", cell));
                    // The header of this cell's column: over its middle, above the column's first cell.
                    var header = run.Object($"{headers[slot]} Header {i / 5 + 1}");
                    // Headers repeat for every five actions: by integer division, actions 0 to 4
                    // look for header 1 and action 5 for header 2.
                    Assert.Equal(headers[slot], header.GetComponent<Text>()!.Value);
                    var over = OnScreen(header);
                    Assert.True(over.X <= cell.Center.X && cell.Center.X <= over.Right && over.Bottom <= cell.Y + 0.5f,
                        $"{group}: header {headers[slot]} {over} is not above {actions[i]}'s cell {cell} at {width}×{height}");
                }
            }
            // Taken from the live objects, so each header is listed once and those of hidden
            // groups are left out.
            drawn.AddRange(run.World.AllObjects.Where(o => o.ActiveInHierarchy && o.Name.Contains(" Header ")).Select(o => (o.Name, OnScreen(o))));
            // Guards the filter above: if it matched nothing, the overlap checks would pass
            // without testing a header.
            Assert.Contains(drawn, d => d.Name == "Pad Header 1");
            foreach (var (name, rect) in drawn)
            {
                Assert.True(Inside(rect, page), $"{group}: {name} {rect} reaches out of the page {page} at {width}×{height}");
                Assert.False(Overlap(rect, prompt), $"{group}: {name} {rect} lies under the prompt {prompt} at {width}×{height}");
            }
            // Starting b after a compares each pair once and never a part with itself.
            for (int a = 0; a < drawn.Count; a++)
                for (int b = a + 1; b < drawn.Count; b++)
                    Assert.False(Overlap(drawn[a].Rect, drawn[b].Rect), $"{group}: {drawn[a].Name} {drawn[a].Rect} overlaps {drawn[b].Name} {drawn[b].Rect} at {width}×{height}");
        }
    }
}

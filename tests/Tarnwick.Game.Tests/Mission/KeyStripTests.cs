/*
 * Composes key strips from made-up groups and checks where the text breaks. Group wraps plain
 * hints into entries, and KeyStrip.Compose joins the groups into one or two lines.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Mission;

/// <summary>The compact strip's text: short it stays one line; long it goes on two, broken between its groups.</summary>
public class KeyStripTests
{
    private static KeyStripGroup Group(string title, params string[] hints) => new(title, [.. hints.Select(h => new KeyStripEntry(h))]);

    [Fact]
    public void A_short_strip_is_one_line()
    {
        // Titles become capitals with two spaces after them, and five spaces part the groups.
        var text = KeyStrip.Compose(InputBindings.Default, [Group("walk", "a"), Group("pause", "b")]);
        Assert.Equal("WALK  a     PAUSE  b", text);
    }

    [Fact]
    public void A_long_strip_breaks_between_groups_into_two_lines_of_about_the_same_length()
    {
        string Words(int n) => string.Join(", ", Enumerable.Repeat("steer", n));
        // With titles the groups are 61, 25, 46 and 19 characters long. Breaking after the second
        // gives lines of 91 and 70; breaking after the first would give 61 and 100, which is less
        // even.
        var groups = new[] { Group("drive", Words(8)), Group("tool", Words(3)), Group("view", Words(6)), Group("pause", Words(2)) };
        var lines = KeyStrip.Compose(InputBindings.Default, groups).Split('\n');

        Assert.Equal(2, lines.Length);
        Assert.StartsWith("DRIVE", lines[0]);
        Assert.Contains("TOOL", lines[0]);
        Assert.StartsWith("VIEW", lines[1]);
        Assert.EndsWith(Words(2), lines[1]); // the pause group whole, on the second line
        Assert.All(lines, l => Assert.True(l.Length <= KeyStrip.OneLine, $"{l.Length} characters: {l}"));
    }

    [Fact]
    public void One_group_too_long_for_a_line_stays_whole()
    {
        // Thirty words make 208 characters, but a lone group offers no gap to break at.
        var text = KeyStrip.Compose(InputBindings.Default, [Group("drive", string.Join(", ", Enumerable.Repeat("steer", 30)))]);
        Assert.DoesNotContain('\n', text);
    }
}

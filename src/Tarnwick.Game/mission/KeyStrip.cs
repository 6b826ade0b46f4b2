using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>One thing the strip names: what the keys do and the actions whose keys work it ("drum", ToolUp, ToolDown).</summary>
public readonly record struct KeyStripEntry(string Caption, params InputAction[] Actions);

/// <summary>A heading of the strip (drive, tool, view, pause) and what it names.</summary>
public sealed record KeyStripGroup(string Title, IReadOnlyList<KeyStripEntry> Entries);

/// <summary>
/// The compact heads-up strip's text: groups of keys as the player's bindings have them,
/// "DRIVE  W/S gas, brake · A/D steer   TOOL  R/F drum". An entry no key works is left out, and
/// so is a group left empty; an entry without actions is a mouse hint, shown as written. A strip
/// too long for one line goes on two, broken between groups, never inside one.
/// </summary>
public static class KeyStrip
{
    private const string GroupGap = "     ", EntryGap = "  ·  ";
    /// <summary>About what the strip's plate holds on one line at its font, in characters.</summary>
    public const int OneLine = 110;

    public static string Compose(InputBindings bindings, IEnumerable<KeyStripGroup> groups)
    {
        var said = new List<string>();
        foreach (var group in groups)
        {
            var entries = group.Entries.Select(e => Say(bindings, e)).OfType<string>().ToList();
            if (entries.Count > 0) said.Add($"{group.Title.ToUpperInvariant()}  {string.Join(EntryGap, entries)}");
        }
        string line = string.Join(GroupGap, said);
        if (line.Length <= OneLine || said.Count < 2) return line;
        // The break that leaves the two lines nearest in length.
        int split = Enumerable.Range(1, said.Count - 1)
            .MinBy(k => Math.Abs(string.Join(GroupGap, said.Take(k)).Length - string.Join(GroupGap, said.Skip(k)).Length));
        return string.Join(GroupGap, said.Take(split)) + "\n" + string.Join(GroupGap, said.Skip(split));
    }

    /// <summary>"R/F drum"; an entry without actions is a mouse hint and reads as it stands; null when no key works it.</summary>
    private static string? Say(InputBindings bindings, KeyStripEntry entry)
    {
        if (entry.Actions.Length == 0) return entry.Caption;
        string keys = KeysOf(bindings, entry.Actions);
        return keys.Length > 0 ? $"{keys} {entry.Caption}" : null;
    }

    /// <summary>"R/F": the first key of each action, skipping actions no key works and repeats.</summary>
    public static string KeysOf(InputBindings bindings, IEnumerable<InputAction> actions) =>
        string.Join("/", actions.Select(a => bindings[a].Keys is [var first, ..] ? KeyNames.NameOf(first) : "").Where(k => k.Length > 0).Distinct());
}

namespace Tarnwick.Engine;

/// <summary>
/// The names keys go by in scripts and messages: what is printed on the keycap ("A", "2", "F1",
/// "Space", "Enter", "Escape", "Left", "-"), matched without regard to case, and the short forms
/// keyboards print too ("Esc", "Del", "PgUp"; "Shift", "Ctrl" and "Alt" are the left ones). A name
/// that is not here names no key, so a misspelt key is an error instead of a key that is never down.
/// </summary>
public static class KeyNames
{
    public static readonly int Count = Enum.GetValues<Key>().Length;

    private static readonly string[] names = BuildNames();
    private static readonly (string Name, Key Key)[] shortForms =
    [
        ("Esc", Key.Escape), ("Return", Key.Enter), ("Del", Key.Delete), ("Ins", Key.Insert),
        ("PgUp", Key.PageUp), ("PgDn", Key.PageDown), ("Shift", Key.LeftShift), ("Ctrl", Key.LeftControl), ("Alt", Key.LeftAlt),
    ];
    private static readonly Dictionary<string, Key> byName = BuildLookup();

    /// <summary>Every key's name, in the order of <see cref="Key"/>.</summary>
    public static IReadOnlyList<string> All => names;

    public static string NameOf(Key key) => names[(int)key];

    public static bool TryParse(string name, out Key key) => byName.TryGetValue(name.Trim(), out key);

    private static string[] BuildNames()
    {
        var result = new string[Count];
        foreach (var key in Enum.GetValues<Key>())
        {
            result[(int)key] = key switch
            {
                >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(),
                Key.LeftControl => "LeftCtrl",
                Key.RightControl => "RightCtrl",
                Key.Minus => "-",
                Key.Equal => "=",
                Key.LeftBracket => "[",
                Key.RightBracket => "]",
                Key.Semicolon => ";",
                Key.Apostrophe => "'",
                Key.Comma => ",",
                Key.Period => ".",
                Key.Slash => "/",
                Key.Backslash => "\\",
                Key.Grave => "`",
                _ => key.ToString(),
            };
        }
        return result;
    }

    private static Dictionary<string, Key> BuildLookup()
    {
        var lookup = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < names.Length; i++) lookup.Add(names[i], (Key)i);
        foreach (var (name, key) in shortForms) lookup.Add(name, key);
        return lookup;
    }
}

using System.Text;

namespace Tarnwick.Engine;

/// <summary>
/// Outside input (a script's argument, an option's value) as it is shown inside a message: cut to
/// a readable length, and with control characters written as escapes so that they cannot break
/// the line or drive the terminal.
/// </summary>
public static class Quoted
{
    public const int MaxLength = 80;

    public static string Cut(string text)
    {
        var shown = new StringBuilder(Math.Min(text.Length, MaxLength) + 32);
        foreach (char c in text.AsSpan(0, Math.Min(text.Length, MaxLength)))
        {
            if (char.IsControl(c)) shown.Append($"\\u{(int)c:x4}");
            else shown.Append(c);
        }
        if (text.Length > MaxLength) shown.Append($"… ({text.Length} characters)");
        return shown.ToString();
    }
}

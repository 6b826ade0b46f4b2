namespace Tarnwick.Engine;

/// <summary>Only web pages and store links may leave the game; anything else could start arbitrary programs.</summary>
public static class WebLinkPolicy
{
    private static readonly string[] allowedSchemes = ["http", "https", "market", "itms-apps"];

    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(IsHidden)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return false;
        if (!allowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)) return false;
        // Web links need a host; store links carry their target in the path or query.
        return uri.Scheme.StartsWith("http", StringComparison.OrdinalIgnoreCase) ? uri.Host.Length > 0 : true;
    }

    /// <summary>Characters that break a line or change how the rest reads (bidirectional controls,
    /// invisible formatting) without being seen, so a link could show one thing and open another.</summary>
    private static bool IsHidden(char c) => char.GetUnicodeCategory(c) is
        System.Globalization.UnicodeCategory.Control
        or System.Globalization.UnicodeCategory.Format
        or System.Globalization.UnicodeCategory.LineSeparator
        or System.Globalization.UnicodeCategory.ParagraphSeparator;
}

using System.Runtime.CompilerServices;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Each label's lines, encoded for drawing and measured, as last laid out, so a label whose text, size and width
/// stay the same is not broken into lines and measured again every frame.
/// </summary>
internal sealed class LabelLines
{
    private readonly ConditionalWeakTable<Text, Entry> entries = new();
    private readonly IUiFont font;

    public LabelLines(IUiFont font) => this.font = font;

    /// <summary>A laid-out line: its text as zero-terminated UTF-8 for drawing, and its width in pixels.</summary>
    public readonly record struct Line(byte[] Utf8, float Width);

    public Line[] For(Text label, float pixelSize, float maxWidth)
    {
        var entry = entries.GetOrCreateValue(label);
        if (entry.Value != label.Value || entry.PixelSize != pixelSize || entry.MaxWidth != maxWidth)
            LayOut(entry, label.Value, pixelSize, maxWidth);
        return entry.Lines;
    }

    /// <summary>Kept out of <see cref="For"/>: the lambda's closure would be allocated on its every call.</summary>
    private void LayOut(Entry entry, string text, float pixelSize, float maxWidth)
    {
        entry.Value = text;
        entry.PixelSize = pixelSize;
        entry.MaxWidth = maxWidth;
        entry.Lines = TextLayout.Lines(text, pixelSize, maxWidth, font)
            .Select(line => new Line(Utf8(line), font.Width(line, pixelSize))).ToArray();
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text + "\0");

    private sealed class Entry
    {
        public string? Value;
        public float PixelSize;
        public float MaxWidth;
        public Line[] Lines = [];
    }
}

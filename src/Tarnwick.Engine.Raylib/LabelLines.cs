using System.Runtime.CompilerServices;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Each label's lines and their widths as last laid out, so a label whose text, size and width
/// stay the same is not broken into lines and measured again every frame.
/// </summary>
internal sealed class LabelLines(ITextMeasure measure)
{
    private readonly ConditionalWeakTable<Text, Entry> entries = new();

    public (string text, float width)[] For(Text label, float pixelSize, float maxWidth)
    {
        var entry = entries.GetOrCreateValue(label);
        if (entry.Value != label.Value || entry.PixelSize != pixelSize || entry.MaxWidth != maxWidth)
        {
            entry.Value = label.Value;
            entry.PixelSize = pixelSize;
            entry.MaxWidth = maxWidth;
            entry.Lines = TextLayout.Lines(label.Value, pixelSize, maxWidth, measure)
                .Select(line => (line, measure.Width(line, pixelSize))).ToArray();
        }
        return entry.Lines;
    }

    private sealed class Entry
    {
        public string? Value;
        public float PixelSize;
        public float MaxWidth;
        public (string text, float width)[] Lines = [];
    }
}

using System.Text;

namespace Tarnwick.Engine;

/// <summary>Breaks text into lines: at line breaks, and at spaces where a line would pass the width.</summary>
public static class TextLayout
{
    public static IReadOnlyList<string> Lines(string text, float fontSize, float maxWidth, ITextMeasure measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            BreakParagraph(paragraph, fontSize, maxWidth, measure, lines);
        return lines;
    }

    private static void BreakParagraph(string paragraph, float fontSize, float maxWidth, ITextMeasure measure, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length == 0 || measure.Width(candidate, fontSize) <= maxWidth)
            {
                line.Clear().Append(candidate);
                continue;
            }
            lines.Add(line.ToString());
            line.Clear().Append(word);
        }
        // A single word wider than the line stays whole rather than being cut mid-word.
        lines.Add(line.ToString());
    }
}

namespace Tarnwick.Engine;

/// <summary>How wide a line of text is at a size, as the drawing device's font sets it.</summary>
public interface ITextMeasure
{
    float Width(string text, float fontSize);
}

/// <summary>
/// For headless runs: every character as wide as 0.6 of the size, close to the built-in
/// window font, so layouts and wrapping behave the same without a window.
/// </summary>
public sealed class FixedWidthMeasure : ITextMeasure
{
    public static readonly FixedWidthMeasure Instance = new();
    public float Width(string text, float fontSize) => text.Length * fontSize * 0.6f;
}

namespace Tarnwick.Engine;

/// <summary>How wide a line of text is at a size, as the drawing device's font sets it.</summary>
public interface ITextMeasure
{
    float Width(string text, float fontSize);
}

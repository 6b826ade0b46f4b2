namespace Tarnwick.Engine;

/// <summary>Where a text's lines sit inside its rectangle.</summary>
public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

public static class TextAlignmentParts
{
    /// <summary>0, 0.5 or 1 along each axis.</summary>
    public static (float x, float y) Fractions(this TextAlignment alignment)
    {
        int index = (int)alignment;
        return ((index % 3) / 2f, (index / 3) / 2f);
    }
}

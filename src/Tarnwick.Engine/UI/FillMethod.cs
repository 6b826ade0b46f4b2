namespace Tarnwick.Engine;

/// <summary>How an image shows a fill fraction below 1.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (or the right, with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,
    /// <summary>From the bottom edge (or the top).</summary>
    Vertical,
    /// <summary>A pie growing clockwise from twelve o'clock (or anticlockwise).</summary>
    Radial,
}

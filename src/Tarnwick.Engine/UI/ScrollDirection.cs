namespace Tarnwick.Engine;

/// <summary>Which way a scroll bar's value grows from 0 to 1.</summary>
public enum ScrollDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,
}

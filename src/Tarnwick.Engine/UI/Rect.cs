/*
 * Edges, centre and hit tests are computed from the stored corner and size on each call.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>An axis-aligned rectangle in user-interface units, y growing downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// Right and bottom edges are outside, so rectangles sharing an edge never both contain a
    /// point; zero width contains nothing.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>
    /// Position scales too, about the origin: X 10 doubled becomes 20.
    /// </summary>
    public Rect Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);
}

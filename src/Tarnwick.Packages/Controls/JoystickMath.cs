using System.Numerics;

namespace Tarnwick.Packages.Controls;

/// <summary>Turns a drag inside a circle into two axes, each −1..1, with screen up as +Y.</summary>
public static class JoystickMath
{
    /// <summary>Fraction of the radius around the centre that reads as zero, so a resting thumb does not creep.</summary>
    public const float DeadZone = 0.1f;

    public static Vector2 Axes(Vector2 centre, float radius, Vector2 pointer)
    {
        if (!(radius > 0)) return Vector2.Zero;
        var offset = (pointer - centre) / radius;
        offset.Y = -offset.Y; // screen y grows downwards
        float length = offset.Length();
        if (length <= DeadZone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return offset / length * scaled;
    }

    /// <summary>−1, 0 or +1 from a pair of held keys; both held cancel out.</summary>
    public static float KeyAxis(bool negative, bool positive) => (positive ? 1f : 0f) - (negative ? 1f : 0f);
}

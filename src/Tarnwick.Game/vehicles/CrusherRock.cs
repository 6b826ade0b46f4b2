using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>A crushable rock's strength and its health bar, read and written as the crusher grinds it.</summary>
public sealed class CrusherRock : Component
{
    /// <summary>Hidden until the rock is being crushed.</summary>
    public GameObject? healthBarGO;
    /// <summary>1 whole, 0 or less broken.</summary>
    public float health = 1f;
    public Image? healthBar;
}

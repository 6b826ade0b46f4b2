namespace Tarnwick.Packages.Effects;

/// <summary>What each particle is drawn as: a chip with flat faces, or a rounded clump.</summary>
public enum ParticleShape
{
    Chip,
    Clump,
}

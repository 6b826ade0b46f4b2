using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The crusher's grind, by the load on its rollers: it runs while any rock is being ground, and
/// each further rock between the rollers makes it louder and lower, the rollers labouring.
/// </summary>
public sealed class GrindSound : Component
{
    public const float OneRockVolume = 0.55f, FullVolume = 0.9f;
    /// <summary>Rocks at once that make the full load.</summary>
    public const int FullLoad = 3;

    public AudioSource source = null!;

    private readonly HashSet<Component> grinding = [];

    public int Load => grinding.Count;

    /// <summary>A rock caught between the rollers.</summary>
    public void Grip(Component rock)
    {
        grinding.Add(rock);
        Sound();
    }

    /// <summary>A rock burst or let go.</summary>
    public void Let(Component rock)
    {
        grinding.Remove(rock);
        Sound();
    }

    protected override void Update()
    {
        // A rock destroyed with the scene, or switched off, lets go without saying so.
        if (grinding.RemoveWhere(rock => rock.IsDestroyed || !rock.IsActiveAndEnabled) > 0) Sound();
    }

    private void Sound()
    {
        if (Load == 0)
        {
            source.Stop();
            return;
        }
        float share = Math.Min(1f, (Load - 1f) / (FullLoad - 1f));
        source.Volume = OneRockVolume + (FullVolume - OneRockVolume) * share;
        source.Pitch = 1f - 0.15f * share;
        source.Keep();
    }
}

using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game;

/// <summary>
/// The roller drum's trigger: every snowy road piece it meets is flattened (counted and removed),
/// with a burst of snow spray and the rolling sound for a few seconds. Each piece schedules its own
/// switch-off and none is cancelled, so the spray stops that long after the first piece of a run.
/// </summary>
public sealed class RollerControl : Component
{
    public const float SpraySeconds = 5f;

    public GameObject? EmissionParticles;
    public GameObject? sound;
    public int counter;

    protected override void OnTriggerEnter(Collider other)
    {
        var piece = other.GameObject;
        if (!piece.CompareTag(ToolTags.SnowyRoad)) return;
        counter++;
        if (piece.GetComponent<MeshCollider>() is { } mesh) mesh.Enabled = false;
        piece.SetActive(false);
        EmissionParticles?.SetActive(true);
        SetSound(true);
        Invoke(nameof(DisableParticles), SpraySeconds);
    }

    public void DisableParticles()
    {
        SetSound(false);
        EmissionParticles?.SetActive(false);
    }

    private void SetSound(bool on)
    {
        if (sound?.GetComponent<AudioSource>() is { } source) source.Enabled = on;
    }
}

using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game;

/// <summary>
/// A drop zone for the snow cleaner: it accepts one rock, which is counted, held where it lies and
/// untagged so it is never counted again; then the zone goes away.
/// </summary>
public sealed class CleanerRockCounter : Component
{
    public Cleaner? cl;
    /// <summary>Sounds when the rock counts.</summary>
    public AudioSource? chime;

    protected override void OnTriggerEnter(Collider other)
    {
        var rock = other.GameObject;
        if (cl is null || !rock.CompareTag(ToolTags.SnowyRock)) return;
        cl.counter++;
        World.Log.Info("Counter : " + cl.counter);
        chime?.Play();
        if (rock.GetComponent<MinimapMarker>() is { } marker) marker.Enabled = false;
        rock.Tag = ToolTags.Untagged;
        if (other.AttachedRigidbody is { } body) body.IsKinematic = true;
        if (GetComponent<MinimapMarker>() is { } own) own.Enabled = false;
        GameObject.SetActive(false);
    }
}

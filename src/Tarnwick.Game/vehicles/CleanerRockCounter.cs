using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game;

/// <summary>
/// A drop zone for the snow cleaner: it accepts one rock, which is counted and untagged so it is
/// never counted again, and settles into the pad out of the cleaner's way; the pad lights up to
/// show the rock counted, and then the zone goes away.
/// </summary>
public sealed class CleanerRockCounter : Component
{
    public const float LitSeconds = 1.5f;

    public Cleaner? cl;
    /// <summary>Sounds when the rock counts.</summary>
    public AudioSource? chime;
    /// <summary>The pad, shown in <see cref="lit"/> once its rock is counted.</summary>
    public MeshRenderer? pad;
    public Material? lit;

    /// <summary>Its rock has been counted.</summary>
    public bool Counted { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        var rock = other.GameObject;
        if (Counted || cl is null || !rock.CompareTag(ToolTags.SnowyRock)) return;
        Counted = true;
        cl.counter++;
        World.Log.Info("Counter : " + cl.counter);
        chime?.Play();
        if (rock.GetComponent<MinimapMarker>() is { } marker) marker.Enabled = false;
        rock.Tag = ToolTags.Untagged;
        SettleIntoGround.Begin(rock);
        if (GetComponent<MinimapMarker>() is { } own) own.Enabled = false;
        if (pad is not null && lit is not null) pad.Material = lit;
        Invoke(nameof(GoAway), LitSeconds);
    }

    public void GoAway() => GameObject.SetActive(false);
}

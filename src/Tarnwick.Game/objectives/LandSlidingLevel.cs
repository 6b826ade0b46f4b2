using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Cameras;

namespace Tarnwick.Game;

/// <summary>
/// The scripted landslide, on a trigger box across the road: the first body to cross it brings
/// the rocks down with their dust and a rumble that shakes the view, shows the slide through its own camera and holds the vehicle
/// still for 5 seconds of game time. The trigger then switches itself off, so it happens once.
/// While the vehicle is held the screen is letterboxed with a caption saying what happens, and
/// when it is let go the caption says so for a moment, so the stop never looks like a hang.
/// </summary>
public sealed class LandSlidingLevel : Component
{
    public const float HoldSeconds = 5f, DriveOnSeconds = 2.5f;
    public const string HeldLine = "Landslide! Rocks are coming down onto the road ahead. Hold on…";
    public const string DriveOnLine = "The slide has stopped: drive on with W, round the fallen rocks.";

    public GameObject? LandSlidingViewCam;
    public GameObject? particles;
    public GameObject? rocks;
    public GameObject? vehicle;
    /// <summary>Where the slide is heard and felt from.</summary>
    public Transform? rumble;
    /// <summary>The cut scene's letterbox with its caption, and the caption's text.</summary>
    public GameObject? letterbox;
    public Text? caption;

    protected override void OnTriggerEnter(Collider other)
    {
        rocks!.SetActive(true);
        particles!.SetActive(true);
        LandSlidingViewCam!.SetActive(true);
        vehicle!.GetComponent<Rigidbody>()!.IsKinematic = true;
        GetComponent<BoxCollider>()!.Enabled = false;
        if (rumble is not null) CameraShake.Of(World).Kick(rumble.Position, Jolts.Landslide);
        Say(HeldLine);
        Invoke(nameof(ShiftControls), HoldSeconds);
    }

    public void ShiftControls()
    {
        particles!.SetActive(false);
        LandSlidingViewCam!.SetActive(false);
        vehicle!.GetComponent<Rigidbody>()!.IsKinematic = false;
        Say(DriveOnLine);
        Invoke(nameof(EndCaption), DriveOnSeconds);
    }

    public void EndCaption() => letterbox?.SetActive(false);

    private void Say(string line)
    {
        letterbox?.SetActive(true);
        if (caption is not null) caption.Value = line;
    }
}

using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game;

/// <summary>
/// The scripted landslide, on a trigger box across the road: the first body to cross it brings
/// the rocks down with their dust, shows the slide through its own camera and holds the vehicle
/// still for 5 seconds of game time. The trigger then switches itself off, so it happens once.
/// </summary>
public sealed class LandSlidingLevel : Component
{
    public const float HoldSeconds = 5f;

    public GameObject? LandSlidingViewCam;
    public GameObject? particles;
    public GameObject? rocks;
    public GameObject? vehicle;

    protected override void OnTriggerEnter(Collider other)
    {
        rocks!.SetActive(true);
        particles!.SetActive(true);
        LandSlidingViewCam!.SetActive(true);
        vehicle!.GetComponent<Rigidbody>()!.IsKinematic = true;
        GetComponent<BoxCollider>()!.Enabled = false;
        Invoke(nameof(ShiftControls), HoldSeconds);
    }

    public void ShiftControls()
    {
        particles!.SetActive(false);
        LandSlidingViewCam!.SetActive(false);
        vehicle!.GetComponent<Rigidbody>()!.IsKinematic = false;
    }
}

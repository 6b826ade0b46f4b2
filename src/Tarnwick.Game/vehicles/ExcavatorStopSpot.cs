using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game;

/// <summary>
/// The excavator's working place. When the excavator's (or, in the crane mission, the cleaner's)
/// body drives in, the screen dims, the progress bar appears, the driving controls give way to the
/// arm's joysticks and the vehicle is set down at the working pose, held there. It works once.
/// </summary>
public sealed class ExcavatorStopSpot : Component
{
    public const float SetDelay = 0.5f, DimmingSeconds = 1f;
    /// <summary>Where the joysticks slide to: the lower middle of the screen.</summary>
    public static readonly Vector3 JoysticksShown = new(0, -250, 0);

    public GameObject? excavator;
    public GameObject? excPosition;
    public GameObject? dimmingPanel;
    public GameObject? drive_canvas;
    public GameObject? joysticks;
    public GameObject? completionBar;
    /// <summary>The working vehicle's body: the excavator's, or the cleaner's when it carries the crane grab.</summary>
    public GameObject? body;

    /// <summary>The crane mission keeps the driving controls and lets the vehicle drive on.</summary>
    private static bool CraneMission => MissionCatalog.Current?.WorksCraneGrab == true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject != body) return;
        completionBar?.SetActive(true);
        if (!CraneMission)
        {
            drive_canvas?.SetActive(false);
            if (joysticks is not null) joysticks.Transform.LocalPosition = JoysticksShown;
        }
        dimmingPanel?.SetActive(true);
        Invoke(nameof(SetPOS), SetDelay);
        Invoke(nameof(disableDimPanel), DimmingSeconds);
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        SceneLookup.Child(GameObject, 0)?.SetActive(false);
        SceneLookup.Child(GameObject, 1)?.SetActive(false);
    }

    public void SetPOS()
    {
        if (excavator is null || excPosition is null) return;
        excavator.Transform.EulerAngles = excPosition.Transform.EulerAngles;
        excavator.Transform.LocalPosition = excPosition.Transform.LocalPosition;
        if (excavator.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }

    public void disableDimPanel()
    {
        dimmingPanel?.SetActive(false);
        if (CraneMission && excavator?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        GameObject.SetActive(false);
    }
}

using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Tweens;

namespace Tarnwick.Game;

/// <summary>
/// The rock crusher's tools: two toggles that start and stop the bottom rollers and the upper
/// roller (their buttons show a running or a stopped picture), two held buttons that swing the
/// upper roller's arm towards its raised or lowered rotation, and the count of rocks crushed.
/// </summary>
public sealed class Crusher : Component
{
    /// <summary>Share of the remaining turn the arm makes each frame, 0..1.</summary>
    public float speed;
    public GameObject? leftRoller, rightRoller;
    public GameObject? upperRoller;
    public bool BottomRollFlag;
    public bool UpperRollFlag;
    public Button? upBtn, downBtn;
    public Texture? upP, upS, downP, downS;
    public Transform? upROT, downROT;
    public bool upFlag, downFlag;
    public int counter;

    /// <summary>The crusher grinds while any of its rollers spins.</summary>
    public bool IsRunning => UpperRollFlag || BottomRollFlag;

    /// <summary>The crushing effects, in the order they are switched.</summary>
    public IEnumerable<GameObject> CrushingEffects =>
        new[]
        {
            SceneLookup.Child(leftRoller, 1), SceneLookup.Child(rightRoller, 1),
            SceneLookup.Child(upperRoller, 3), SceneLookup.Child(upperRoller, 1), SceneLookup.Child(upperRoller, 2),
        }.OfType<GameObject>();

    public void SetCrushingEffects(bool on)
    {
        foreach (var effect in CrushingEffects) effect.SetActive(on);
    }

    public void BottomControls()
    {
        BottomRollFlag = !BottomRollFlag;
        Show(downBtn, BottomRollFlag ? downP : downS);
        foreach (var roller in new[] { leftRoller, rightRoller })
        {
            Spin(roller, BottomRollFlag);
            Spin(SceneLookup.Child(roller, 0), BottomRollFlag);
        }
    }

    public void UpperControls()
    {
        UpperRollFlag = !UpperRollFlag;
        Show(upBtn, UpperRollFlag ? upP : upS);
        Spin(SceneLookup.Child(upperRoller, 0), UpperRollFlag);
    }

    public void OnPressed_UP() => (upFlag, downFlag) = (true, false);
    public void OnReleased_UP() => upFlag = false;
    public void OnPressed_Down() => (downFlag, upFlag) = (true, false);
    public void OnReleased_Down() => downFlag = false;

    protected override void Update()
    {
        var target = downFlag ? downROT : upFlag ? upROT : null;
        if (target is null || upperRoller is null) return;
        var arm = upperRoller.Transform;
        // Lerp normalizes and takes the shorter way round; once a frame, so the arm eases in by a fixed share.
        arm.Rotation = Quaternion.Lerp(arm.Rotation, target.Rotation, Math.Clamp(speed, 0f, 1f));
    }

    private static void Show(Button? button, Texture? picture)
    {
        if (button?.Image is { } image) image.Picture = picture;
    }

    private static void Spin(GameObject? part, bool on)
    {
        if (part?.GetComponent<RotationTween>() is { } tween) tween.Enabled = on;
    }
}

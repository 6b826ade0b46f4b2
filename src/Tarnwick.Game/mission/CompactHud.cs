using Tarnwick.Engine;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// The heads-up strip for a player on keys or a gamepad, shown while the on-screen controls are
/// put away: the current vehicle's keys (or the walking keys) from the player's bindings, grouped
/// drive, tool, view and pause, which fade after a few seconds of play and come back on the keys
/// action (F1) or when the tool at hand changes; and the speed while driving.
/// </summary>
public sealed class CompactHud : Component
{
    public const float ShowSeconds = 6f, FadeSeconds = 1f;

    public Text keyHints = null!;
    public Image? strip;
    public Text speedText = null!;
    /// <summary>The plate the speed stands on, so it reads over bright snow; shown with it.</summary>
    public GameObject? speedPanel;
    /// <summary>Each vehicle's group of tool pads (the roster's <c>controllerBtns</c>); the active ones name the tool's keys.</summary>
    public GameObject[] toolGroups = [];
    /// <summary>The excavator's arm joints, worked by keys while their sticks are live.</summary>
    public JointBinding[] armBindings = [];

    private int shownTools = -1;
    private double shownAt = double.NegativeInfinity;
    private bool wasCompact;
    private int shownSpeed = int.MinValue;

    protected override void Update()
    {
        // Cards and dialogs stand alone: the strip waits under them and shows afresh when they close.
        bool compact = !OnScreenControls.Of(World).TouchShown && !UserInterface.Of(World).ModalOpen;
        keyHints.GameObject.SetActive(compact);
        strip?.GameObject.SetActive(compact);
        var driven = DrivenVehicle.Controller(World);
        (speedPanel ?? speedText.GameObject).SetActive(compact && driven is not null);
        if (!compact)
        {
            wasCompact = false;
            return;
        }
        double now = World.Time.RealTimeAsDouble;
        int tools = ToolsAtHand(driven is not null);
        if (tools != shownTools)
        {
            shownTools = tools;
            keyHints.Value = KeyStrip.Compose(World.Input.Bindings, Groups(driven is not null));
            shownAt = now;
        }
        if (!wasCompact || World.Input.IsActionPressed(InputAction.ShowKeys)) shownAt = now;
        wasCompact = true;
        SetAlpha(Visibility(now - shownAt));
        if (driven is not null) ShowSpeed(driven.CurrentSpeed);
    }

    /// <summary>1 for <see cref="ShowSeconds"/> after the strip was shown, then down to 0 over <see cref="FadeSeconds"/>.</summary>
    public static float Visibility(double secondsShown) => (float)Math.Clamp(1 - (secondsShown - ShowSeconds) / FadeSeconds, 0, 1);

    /// <summary>What the strip names now, as one number: on foot or driving, which tool groups and arm joints are live, and the bindings' table.</summary>
    private int ToolsAtHand(bool driving)
    {
        var hash = new HashCode();
        hash.Add(driving);
        hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(World.Input.Bindings));
        for (int i = 0; i < toolGroups.Length; i++) hash.Add(toolGroups[i].ActiveInHierarchy);
        for (int i = 0; i < armBindings.Length; i++) hash.Add(armBindings[i].IsActiveAndEnabled);
        return hash.ToHashCode();
    }

    private IEnumerable<KeyStripGroup> Groups(bool driving)
    {
        yield return driving
            ? new KeyStripGroup("Drive", [new("gas, brake", InputAction.Accelerate, InputAction.Brake), new("steer", InputAction.SteerLeft, InputAction.SteerRight), new("park", InputAction.Handbrake)])
            : new KeyStripGroup("Walk", [new("walk", InputAction.WalkForward, InputAction.WalkBack), new("turn", InputAction.TurnLeft, InputAction.TurnRight), new("get in", InputAction.Interact)]);
        if (driving) yield return new KeyStripGroup("Tool", ToolEntries().ToList());
        // A wheel the player bound to an action here works that action, not the zoom.
        bool wheelZooms = (World.Input.Bindings.WheelContexts & (driving ? InputContext.Driving : InputContext.Walking)) == 0;
        yield return new KeyStripGroup("View", [new("view", InputAction.CycleView), new(wheelZooms ? "right-drag turns, wheel zooms" : "right-drag turns")]);
        yield return new KeyStripGroup("Pause", [new("pause", InputAction.Pause), new("keys", InputAction.ShowKeys)]);
    }

    /// <summary>The live tool pads' captions with their keys (a raise and lower pair is one entry), then the live arm joints.</summary>
    private IEnumerable<KeyStripEntry> ToolEntries()
    {
        var pads = toolGroups.Where(g => g.ActiveInHierarchy)
            .SelectMany(g => g.GetComponentsInChildren<ActionButton>())
            .GroupBy(CaptionOf, b => b.action);
        foreach (var pad in pads) yield return new KeyStripEntry(pad.Key.ToLowerInvariant(), pad.ToArray());
        foreach (var joint in armBindings.Where(b => b.IsActiveAndEnabled && b.PositiveAction is not null && b.NegativeAction is not null))
            yield return new KeyStripEntry(joint.GameObject.Name.ToLowerInvariant(), joint.PositiveAction!.Value, joint.NegativeAction!.Value);
    }

    private static string CaptionOf(ActionButton button) =>
        button.Transform.Find("Caption")?.GameObject.GetComponent<Text>()?.Value ?? button.GameObject.Name;

    private void SetAlpha(float alpha)
    {
        keyHints.Color = keyHints.Color.WithAlpha(alpha);
        keyHints.ShadowColor = keyHints.ShadowColor.WithAlpha(0.45f * alpha);
        if (strip is not null) strip.Color = strip.Color.WithAlpha(0.7f * alpha);
    }

    private void ShowSpeed(float kmh)
    {
        int rounded = (int)MathF.Round(MathF.Abs(kmh));
        if (rounded == shownSpeed) return;
        shownSpeed = rounded;
        speedText.Value = $"{rounded} km/h";
    }
}

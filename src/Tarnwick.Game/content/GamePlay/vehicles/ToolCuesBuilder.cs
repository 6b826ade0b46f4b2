using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// What the HUD tells a player about the tools: a short cue under the loading bar while a tool
/// waits for its key (the roller's drum up, the crusher's rollers stopped, the bucket's next move
/// and the crane grab's at the pile and over the bed), and the bucket's tilt gauge with its
/// tipping window, shown with the excavator's joysticks. A part moves only while its key is held,
/// so the cues for those keys say "hold": a tap moves it a few centimetres and looks broken.
/// </summary>
internal static class ToolCuesBuilder
{
    /// <summary>Narrow enough to stand clear of the minimap in a 5:4 window, wide enough for the longest cue.</summary>
    private static readonly Vector2 CueSize = new(540, 46);

    public static void Build(SceneBuildContext ctx, GameObject canvas, MissionFleet fleet)
    {
        var cues = Group(ctx, canvas.Transform, "Tool Cues", Top, new Vector2(0, 196), CueSize);
        // Boarded: its controller is on; the excavator's body is held still at its working place.
        bool Driven(VehicleKind kind) => fleet[kind].GetComponent<VehicleController>() is { Enabled: true };

        if (fleet.Tool<Roller>(VehicleKind.SnowRoller) is { downPOS: { } down } drum)
            Cue(ctx, cues, "Lower the drum: hold {0}", InputAction.ToolDown,
                () => Driven(VehicleKind.SnowRoller) && Vector3.Distance(drum.Transform.Position, down.Position) > 0.1f);
        if (fleet.Tool<Crusher>(VehicleKind.Crusher) is { } crusher)
            Cue(ctx, cues, "Start the rollers: {0}", InputAction.ToolToggle, () => Driven(VehicleKind.Crusher) && !crusher.BottomRollFlag);
        if (fleet.Tool<ExcavatorJaw>(VehicleKind.Excavator) is { } jaw)
        {
            bool AtWork() => Driven(VehicleKind.Excavator) && fleet.completionBar is { ActiveSelf: true };
            Cue(ctx, cues, "Dig into the pile: hold {0}", InputAction.ToolDown, () => AtWork() && !jaw.Carrying);
            Cue(ctx, cues, "Lift, then reach over the dumper's bed: hold {0}", InputAction.Tool2Up, () => AtWork() && jaw.Carrying && !jaw.dumperFlag);
            Cue(ctx, cues, "Tip the bucket: hold {0}", InputAction.Tool3Down, () => AtWork() && jaw.Carrying && jaw.dumperFlag);
            if (fleet.Joysticks is { } sticks) Gauge(ctx, sticks.Transform, jaw);
        }
        if (fleet.CraneGrab is { } grab)
        {
            bool AtWork() => grab.IsActiveAndEnabled && Driven(VehicleKind.SnowCleaner) && fleet.completionBar is { ActiveSelf: true };
            Cue(ctx, cues, "Dip the grab into the pile: hold {0}", InputAction.ToolDown, () => AtWork() && !grab.Carrying);
            Cue(ctx, cues, "Lift the grab above the dumper's walls: hold {0}", InputAction.ToolUp, () => AtWork() && grab.Carrying && !grab.ClearsBedWalls);
            Cue(ctx, cues, "Drive up until the grab is over the bed: hold {0}", InputAction.Accelerate, () => AtWork() && grab.Carrying && grab.ClearsBedWalls);
        }
    }

    private static void Cue(SceneBuildContext ctx, GameObject parent, string format, InputAction action, Func<bool> when)
    {
        var holder = ctx.Create("Cue", parent);
        holder.AddComponent<RectTransform>().Stretch();
        var plate = Rounded(ctx, holder.Transform, "cueLabel", Centre, Vector2.Zero, CueSize, CardColor.WithAlpha(0.8f), 12);
        var label = Label(ctx, plate.Transform, "Line", "", Centre, Vector2.Zero, CueSize, 22, Gold);
        var cue = holder.AddComponent<ToolCue>();
        (cue.format, cue.action, cue.When, cue.label, cue.plate) = (format, action, when, label, plate.GameObject);
    }

    private static void Gauge(SceneBuildContext ctx, Transform sticks, ExcavatorJaw jaw)
    {
        var panel = Rounded(ctx, sticks, "tipGauge", Bottom, new Vector2(0, -150), new Vector2(420, 64), CardColor.WithAlpha(0.85f), 12);
        Label(ctx, panel.Transform, "Caption", "BUCKET  curled … open", Top, new Vector2(0, 4), new Vector2(400, 24), 16, Ink);
        var track = Rounded(ctx, panel.Transform, "Track", Centre, new Vector2(0, 12), new Vector2(380, 14), TrackColor, 7);
        var window = Rounded(ctx, track.Transform, "tipWindow", Centre, Vector2.Zero, new Vector2(10, 14), TipGauge.WindowIdle, 7);
        var needle = Rounded(ctx, track.Transform, "Needle", Centre, Vector2.Zero, new Vector2(6, 26), Ink, 3);
        var gauge = panel.GameObject.AddComponent<TipGauge>();
        gauge.jaw = jaw;
        (gauge.track, gauge.needle, gauge.window) = (track.GetComponent<RectTransform>(), needle.GetComponent<RectTransform>(), window);
        gauge.MarkWindow(ExcavatorJaw.TipFrom, ExcavatorJaw.TipTo);
    }
}

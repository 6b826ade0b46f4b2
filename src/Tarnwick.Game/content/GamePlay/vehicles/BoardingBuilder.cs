/*
 * Builds the scene objects that boarding a vehicle needs and returns each one for the caller to
 * wire up. MissionVehiclesBuilder stores them in the fields of one DoorEnable, whose
 * EnterIntoVehicle the door button calls. The button, dimming panel and driving camera are
 * returned inactive, so something must activate them before they show or run; the arrow is
 * returned active.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Vehicles;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// What boarding needs on screen and in the world: the door button (shown in an entry zone; Enter
/// or the gamepad's top button presses it), the dimming overlay of the hand-over, the driving camera
/// and the guidance arrow over the character.
/// </summary>
internal static class BoardingBuilder
{
    /// <summary>
    /// DoorOrder sits one above the tool buttons' canvas order of 11, and DimmingOrder is well
    /// above both.
    /// </summary>
    public const int DimmingOrder = 25, DoorOrder = 12;
    private static readonly Color DimColor = new(0.01f, 0.01f, 0.02f, 0.92f);
    private static readonly Mesh Cylinder = Mesh.Cylinder(16), Cone = Mesh.Cone(16);
    /// <summary>
    /// Shaft and head share this one material, so a change to it recolours the whole arrow.
    /// </summary>
    private static readonly Material ArrowPaint = new(new Color(1f, 0.78f, 0.15f), name: "Guidance arrow");

    public static GameObject DoorButton(SceneBuildContext ctx, GameObject parent, DoorEnable door)
    {
        var canvas = ctx.Create("Door Canvas", parent);
        canvas.AddComponent<Canvas>().SortOrder = DoorOrder;
        var button = CaptionedButton(ctx, canvas.Transform, "EnterIntoVehicle", "GET IN", Right, new Vector2(-40, 40), new Vector2(220, 96), Go, door.EnterIntoVehicle);
        var key = Label(ctx, button.Transform, "Key", "", BottomRight, new Vector2(-10, -6), new Vector2(80, 26), 18, Gold);
        key.Wrap = false;
        key.GameObject.AddComponent<KeyHint>().Actions = [InputAction.Interact];
        var keys = button.GameObject.AddComponent<ActionButton>();
        // The same action goes to the key hint and to this component, so the key shown is the key
        // that works; change both together.
        keys.action = InputAction.Interact;
        keys.held = false;
        // Only the button is switched off and returned. Its canvas stays active, so activating the
        // button alone is enough to show it.
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    public static GameObject DimmingPanel(SceneBuildContext ctx)
    {
        var screen = Screen(ctx, "Dimming Canvas", DimmingOrder);
        var panel = Fill(ctx, screen, "dimmingPanel", DimColor);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    public static GameObject DriveCam(SceneBuildContext ctx)
    {
        var cam = ctx.Create("DriveCam");
        cam.AddComponent<Camera>();
        cam.AddComponent<DrivingCamera>();
        cam.SetActive(false);
        return cam;
    }

    /// <summary>"Arrow": a round arrow over the character's head (seen from any side) pointing the way to the mission's vehicle.</summary>
    public static GameObject Arrow(SceneBuildContext ctx, Transform character, GameObject[] vehicles)
    {
        var arrow = ctx.Create("Arrow");
        var guide = arrow.AddComponent<GuidanceArrow>();
        guide.character = character;
        guide.vehicles = vehicles;
        var shaft = ctx.Create("Shaft", arrow);
        shaft.Transform.LocalPosition = new Vector3(0, 0, -0.25f);
        // A quarter turn about X carries the mesh's Y axis onto the arrow's +Z, so the Y scale of
        // 0.7 sets the shaft's length along Z.
        shaft.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        shaft.Transform.LocalScale = new Vector3(0.2f, 0.7f, 0.2f);
        Draw(shaft, Cylinder);
        var head = ctx.Create("Head", arrow);
        // If both meshes are one unit tall and centred, the shaft spans Z -0.6 to 0.1 and the head
        // 0.1 to 0.6, so they meet without a gap; rescaling either means moving it too.
        head.Transform.LocalPosition = new Vector3(0, 0, 0.35f);
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        head.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        Draw(head, Cone);
        return arrow;
    }

    private static void Draw(GameObject obj, Mesh mesh)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = ArrowPaint;
    }
}

using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Packages.Controls;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Menu;

/// <summary>
/// The showroom: five camera views, one per vehicle kind, each over its own turntable in a lit
/// depot yard away from the menu's yard, each camera placed so its vehicle fits clear of the
/// caption at any window size; and the panel over them with the arrows, the back button, the vehicle's name and
/// line, and the held horn and engine buttons.
/// </summary>
internal static class ShowroomBuilder
{
    public const float SwipeDegreesPerPixel = 0.5f;
    private static readonly Vector3 FirstStand = new(400, 0, 0);
    private const float StandSpacing = 60f;
    private const float TableTop = 0.25f, FieldOfView = 40f;

    private static readonly Mesh Disc = Mesh.Cylinder(48);
    private static readonly Material Platform = new(new Color(0.28f, 0.3f, 0.34f), name: "Turntable");
    private static readonly Material Rim = new(new Color(1f, 0.78f, 0.2f), name: "Turntable rim");

    /// <summary>The views, inactive until the showroom opens one (vehicle kind order).</summary>
    public static GameObject[] BuildViews(SceneBuildContext ctx) =>
        VehicleCatalog.All.Select(entry => BuildView(ctx, entry)).ToArray();

    private static GameObject BuildView(SceneBuildContext ctx, VehicleEntry entry)
    {
        int kind = (int)entry.Kind;
        var stand = FirstStand + new Vector3(kind * StandSpacing, 0, 0);
        var view = ctx.Create($"Showroom View {kind + 1}");
        ShowroomSetting.Build(ctx, view, stand);

        // The platform turns with the vehicle on it, as a turntable does; the rim stays.
        var table = ctx.Create("Turntable", view);
        table.Transform.Position = stand + new Vector3(0, TableTop, 0);
        var vehicle = ParkedVehicles.Build(entry, stand + new Vector3(0, TableTop, 0), 210);
        var (offset, radius, height) = Footprint(vehicle, table.Transform.Position);
        // Its footprint's middle on the axis, so a long boom does not swing wide of the plate.
        vehicle.Transform.Position -= offset;
        vehicle.Transform.SetParent(table.Transform, worldPositionStays: true);
        float diameter = Math.Clamp(radius * 1.7f, 8f, 12f);
        var rim = ctx.Create("Rim", view);
        Shape(rim, Disc, Rim, stand + new Vector3(0, 0.1f, 0), new Vector3(diameter + 0.4f, 0.2f, diameter + 0.4f));
        var top = ctx.Create("Platform", table);
        Shape(top, Disc, Platform, new Vector3(0, -0.1f, 0), new Vector3(diameter, 0.2f, diameter));
        table.AddComponent<SwipeRotate>().rotateSpeedModifier = SwipeDegreesPerPixel;
        table.AddComponent<TurntableSpin>();

        var camera = ctx.Create("Camera", view);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = FieldOfView;
        lens.Depth = 10; // above the backdrop's camera while the view is open
        var frame = ShowroomFraming.Fit(radius, height, FieldOfView);
        camera.Transform.Position = table.Transform.Position + frame.Eye;
        camera.Transform.LookAt(table.Transform.Position + frame.Target);
        view.SetActive(false);
        return view;
    }

    /// <summary>
    /// How far the drawn model's middle stands off <paramref name="axis"/> across the ground, how far it
    /// reaches from its middle, and how high it stands above the axis point.
    /// </summary>
    private static (Vector3 Offset, float Radius, float Height) Footprint(GameObject model, Vector3 axis)
    {
        var corners = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Mesh is not null)
            .SelectMany(r => Corners(r.Mesh!).Select(c => r.Transform.TransformPoint(c)))
            .ToList();
        var min = corners.Aggregate(Vector3.Min);
        var max = corners.Aggregate(Vector3.Max);
        var middle = new Vector3((min.X + max.X) / 2 - axis.X, 0, (min.Z + max.Z) / 2 - axis.Z);
        float radius = corners.Max(c => new Vector2(c.X - axis.X - middle.X, c.Z - axis.Z - middle.Z).Length());
        return (middle, radius * 1.01f, max.Y - axis.Y);
    }

    private static IEnumerable<Vector3> Corners(Mesh mesh)
    {
        var (a, b) = (mesh.BoundsMin, mesh.BoundsMax);
        for (int i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
    }

    internal static MeshRenderer Shape(GameObject obj, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        return renderer;
    }

    /// <summary>The showroom panel (<c>SelectionPanel</c>) under the main menu, inactive until VEHICLES_SHOW.</summary>
    public static GameObject BuildPanel(SceneBuildContext ctx, GameObject menu, GameObject mainPanel, GameObject header, GameObject[] views)
    {
        var panel = Layer(ctx, menu, "SelectionPanel");
        panel.SetActive(false);
        var show = panel.AddComponent<VehiclesShow>();
        show.MainPanel = mainPanel;
        show.MainTransform = header;
        show.cams = views;

        var t = panel.Transform;
        // The arrows come first, so a keyboard's first focus lands on stepping, not on leaving.
        PictureButton(ctx, t, nameof(VehiclesShow.RIGHT), Right, new Vector2(-40, 0), new Vector2(110, 110), Color.White, show.RIGHT, ControlIcons.ArrowRight);
        PictureButton(ctx, t, nameof(VehiclesShow.LEFT), Left, new Vector2(40, 0), new Vector2(110, 110), Color.White, show.LEFT, ControlIcons.ArrowLeft);
        CaptionedButton(ctx, t, nameof(VehiclesShow.BackBtn), "Back", BottomLeft, new Vector2(40, -36), new Vector2(200, 64), Quiet, show.BackBtn);

        var caption = panel.AddComponent<ShowroomCaption>();
        caption.Names = VehicleCatalog.All.Select(v => v.DisplayName).ToArray();
        caption.Lines = VehicleCatalog.All.Select(v => v.ShowroomLine).ToArray();
        // Dark plates under the words, which sit over a bright sky and the vehicle itself.
        var plate = Rounded(ctx, t, "Caption Plate", Top, new Vector2(0, 20), new Vector2(760, 140), CardColor.WithAlpha(0.72f), 22).Transform;
        caption.VehicleName = Label(ctx, plate, "Vehicle Name", "", Top, new Vector2(0, 10), new Vector2(700, 64), 52, Ink);
        caption.VehicleLine = Label(ctx, plate, "Vehicle Line", "", Top, new Vector2(0, 78), new Vector2(700, 54), 22, SoftInk, TextAlignment.Top);
        caption.Position = Label(ctx, plate, "Vehicle Number", "", TopRight, new Vector2(-22, 16), new Vector2(90, 30), 22, SoftInk, TextAlignment.Right);
        var hint = Rounded(ctx, t, "Hint Plate", Bottom, new Vector2(0, -112), new Vector2(340, 40), CardColor.WithAlpha(0.6f), 20).Transform;
        Label(ctx, hint, "Drag Hint", "Drag to turn the vehicle", Centre, Vector2.Zero, new Vector2(320, 34), 22, SoftInk);

        HeldSound(ctx, t, "Horn", "Horn", new Vector2(-250, -40), GameSounds.HornLoop);
        HeldSound(ctx, t, "Engine", "Engine", new Vector2(-40, -40), GameSounds.Engine(VehicleCatalog.All[0].Engine), source =>
        {
            var voices = source.GameObject.AddComponent<ShowroomEngine>();
            voices.source = source;
            return voices.OnPressed;
        });
        return panel;
    }

    /// <summary>
    /// A button that sounds while held: its <see cref="Sound"/> plays the source on the button's own
    /// object, after <paramref name="choose"/>'s press handler (if any) has picked the clip.
    /// </summary>
    private static void HeldSound(SceneBuildContext ctx, Transform parent, string name, string caption, Vector2 offset, AudioClip clip, Func<AudioSource, Action>? choose = null)
    {
        var button = CaptionedButton(ctx, parent, name, caption, BottomRight, offset, new Vector2(190, 64), Neutral, onClick: null);
        var source = SoundSources.Interface(button.GameObject, clip);
        source.Loop = true;
        if (choose is not null) button.OnPress.AddListener(choose(source));
        var sound = button.GameObject.AddComponent<Sound>();
        sound.obj = button.GameObject;
        button.OnPress.AddListener(sound.OnPressed);
        button.OnRelease.AddListener(sound.OnReleased);
    }
}

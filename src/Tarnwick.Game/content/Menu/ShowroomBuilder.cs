using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Packages.Controls;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Menu;

/// <summary>
/// The showroom: five camera views, one per vehicle kind, each over its own turntable away from
/// the yard, and the panel over them with the arrows, the back button, the vehicle's name and
/// line, and the held horn and engine buttons.
/// </summary>
internal static class ShowroomBuilder
{
    public const float SwipeDegreesPerPixel = 0.5f;
    private static readonly Vector3 FirstStand = new(400, 0, 0);
    private const float StandSpacing = 60f;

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
        var camera = ctx.Create("Camera", view);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 40;
        lens.Depth = 10; // above the backdrop's camera while the view is open
        camera.Transform.Position = stand + new Vector3(0, 4.2f, -13.5f);
        camera.Transform.LookAt(stand + new Vector3(0, 1.6f, 0));

        var table = ctx.Create("Turntable", view);
        table.Transform.Position = stand;
        var rim = ctx.Create("Rim", table);
        Shape(rim, Disc, Rim, new Vector3(0, 0.1f, 0), new Vector3(9.4f, 0.2f, 9.4f));
        var top = ctx.Create("Platform", table);
        Shape(top, Disc, Platform, new Vector3(0, 0.15f, 0), new Vector3(9f, 0.2f, 9f));

        var vehicle = ParkedVehicles.Build(entry, stand + new Vector3(0, 0.25f, 0), 210);
        vehicle.Transform.SetParent(view.Transform, worldPositionStays: true);
        vehicle.AddComponent<SwipeRotate>().rotateSpeedModifier = SwipeDegreesPerPixel;
        vehicle.AddComponent<TurntableSpin>();
        view.SetActive(false);
        return view;
    }

    private static void Shape(GameObject obj, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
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

/*
 * Tests the vehicle showroom at two levels: a bare panel with plain objects for views, and the
 * whole menu run through MenuRun. Showroom builds the bare panel and ActiveViews reads which views
 * are on, while the drag cases need only a SwipeRotate and reported pointer frames. The caption
 * and arrow case turns each vehicle and compares the rectangle from Projected with those of the
 * interface. The selected index lives in the static VehiclesShow.count, so it outlasts a panel and
 * Showroom sets it anew.
 */
using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Tests.Shell.ScreenRects;

namespace Tarnwick.Game.Tests.Shell;

public class ShowroomTests
{
    /// <summary>
    /// Builds the panel with its views and selected index. The object stays inactive until the
    /// fields and the static count are set, because activation is what shows the starting view and
    /// would otherwise meet unset references.
    /// </summary>
    private static (World World, VehiclesShow Show, GameObject[] Cams) Showroom(int cameras, int start)
    {
        var world = new World();
        var panelObject = new GameObject(world, "SelectionPanel");
        panelObject.SetActive(false);
        var show = panelObject.AddComponent<VehiclesShow>();
        show.MainPanel = new GameObject(world, "MainPanel");
        show.MainTransform = new GameObject(world, "Header");
        show.cams = Enumerable.Range(0, cameras).Select(i => new GameObject(world, $"View {i}")).ToArray();
        VehiclesShow.count = start;
        panelObject.SetActive(true);
        return (world, show, show.cams);
    }

    /// <summary>
    /// Comparing the whole array with one expected index also proves that the other views are off.
    /// </summary>
    private static int[] ActiveViews(GameObject[] cams) => Enumerable.Range(0, cams.Length).Where(i => cams[i].ActiveSelf).ToArray();

    [Theory]
    [InlineData(3, 0, "LEFT", 2)]
    [InlineData(3, 2, "RIGHT", 0)]
    [InlineData(3, 1, "RIGHT", 2)]
    [InlineData(5, 0, "LEFT", 4)]
    [InlineData(5, 4, "RIGHT", 0)]
    [InlineData(1, 0, "LEFT", 0)]
    [InlineData(1, 0, "RIGHT", 0)]
    public void The_arrows_step_through_the_views_with_wrap_around_and_log_the_count(int cameras, int start, string arrow, int expected)
    {
        var (world, show, cams) = Showroom(cameras, start);
        using var _ = world;
        Assert.Equal([start], ActiveViews(cams));

        if (arrow == "LEFT") show.LEFT(); else show.RIGHT();

        // Index, view and log must agree: with 3 views, LEFT from 0 gives 2 and RIGHT from 2 gives
        // 0, while a single view stays at 0 either way.
        Assert.Equal(expected, VehiclesShow.count);
        Assert.Equal([expected], ActiveViews(cams));
        Assert.Equal($"count : {expected}", world.Log.Entries[^1].Text);
    }

    [Fact]
    public void Back_leaves_every_view_off_and_reopening_shows_the_remembered_vehicle()
    {
        var (_, show, cams) = Showroom(5, 0);
        show.RIGHT();
        show.RIGHT();
        // Two steps from 0 have put the count at 2. Back turns the views off but keeps that count,
        // which is why reopening shows view 2.
        show.BackBtn();
        Assert.Empty(ActiveViews(cams));
        Assert.True(show.MainPanel.ActiveSelf);
        Assert.True(show.MainTransform.ActiveSelf);
        Assert.False(show.GameObject.ActiveSelf);

        show.GameObject.SetActive(true);
        Assert.Equal([2], ActiveViews(cams));
        Assert.False(show.MainTransform.ActiveSelf);
    }

    /// <summary>Frames of pointer reports (position, held) and the turn they should give about the vertical.</summary>
    public static TheoryData<(float X, bool Down)[], float> Swipes => new()
    {
        { [(100, true), (110, true)], 5f },                       // moved 10 px right: 10 × 0.5
        { [(100, true), (100, true)], 0f },                       // held still
        { [(100, false), (140, true)], 0f },                      // began this frame, after moving unpressed
        { [(100, true), (130, false)], 0f },                      // ended this frame
        { [(100, true), (90, true), (80, true)], -10f },          // two frames of 10 px left
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_horizontal_drag_turns_the_object_about_the_vertical_by_half_a_degree_a_pixel((float X, bool Down)[] frames, float degrees)
    {
        using var world = new World();
        var turned = new GameObject(world, "Vehicle");
        // A tilt of 0.3 rad about X makes the axis matter: a turn about the object's own tilted
        // axis would end differently from one about the world's vertical.
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var start = turned.Transform.Rotation;
        turned.AddComponent<SwipeRotate>().rotateSpeedModifier = 0.5f;

        foreach (var (x, down) in frames)
        {
            world.Input.ReportPointer(new Vector2(x, 300), down);
            world.Step();
        }

        // The product applies its right-hand rotation first, so this is the starting tilt followed
        // by a turn about the world's vertical.
        var expected = EulerAngles.ToQuaternion(new Vector3(0, degrees, 0)) * start;
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows about half a degree; a result 5° off gives cos 2.5° ≈ 0.99905 and fails.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, turned.Transform.Rotation)) > 0.99999f,
            $"expected a turn of {degrees}° about the vertical");
    }

    [Fact]
    public void The_showroom_in_the_menu_shows_each_vehicle_by_name_and_its_held_horn_and_engine_sound_only_while_held()
    {
        using var run = new MenuRun().AtMenu();
        run.Click("VEHICLES_SHOW");
        run.Ads.CloseAll();
        run.Frames(1);
        Assert.False(run.Active("MainPanel")); // the menu's buttons give way to the showroom's
        var names = new List<string>();
        // Each name is read before the click, and the fifth RIGHT wraps round to the first
        // vehicle, where the engine checks below start.
        for (int i = 0; i < 5; i++)
        {
            names.Add(run.Get<Text>("Vehicle Name").Value);
            Assert.True(run.Active($"Showroom View {i + 1}"));
            run.Click("RIGHT");
        }
        Assert.Equal(["Snow Roller", "Rock Crusher", "Snow Cleaner", "Dumper", "Excavator"], names);
        Assert.False(run.Active("Header"));

        var horn = run.Get<Button>("Horn");
        horn.ScriptPress();
        run.Frames(2);
        Assert.True(run.Audio.IsSounding("horn loop"));
        horn.ScriptRelease();
        run.Frames(1);
        Assert.False(run.Audio.IsSounding("horn loop"));

        // The engine button plays the engine of the vehicle on show: back on the first, then the dumper.
        var engine = run.Button("Engine");
        // Steps count from the vehicle the previous pass left on show: 0 stays on the Snow Roller,
        // then 3 clicks reach the Dumper, fourth in the list.
        foreach (var (steps, clip) in new[] { (0, "engine roller"), (3, "engine dumper") })
        {
            for (int i = 0; i < steps; i++) run.Click("RIGHT");
            engine.ScriptPress();
            run.Frames(2);
            Assert.True(run.Audio.IsSounding(clip), clip);
            engine.ScriptRelease();
            run.Frames(1);
            Assert.False(run.Audio.IsSounding(clip));
        }
    }

    /// <summary>
    /// The window shapes players use, from the narrowest to a wide one: the interface scales with
    /// the window's height, so the caption and the arrows take different shares of each.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Every_vehicle_turned_to_any_side_stays_clear_of_the_caption_and_the_arrows(int width, int height)
    {
        using var run = new MenuRun().AtMenu();
        UserInterface.Of(run.World).ScreenSize = new(width, height);
        run.Click("VEHICLES_SHOW");
        run.Ads.CloseAll();
        run.Frames(2);
        for (int shown = 0; shown < 5; shown++)
        {
            var caption = OnScreen(run.Get<Image>("Caption Plate"));
            var arrows = new[] { "LEFT", "RIGHT" }.Select(name => OnScreen(run.Button(name))).ToArray();
            var table = run.Object("Turntable");
            // Takes the active camera that shares the turntable's parent; Single fails the test if
            // there is none or more than one.
            var camera = run.World.AllObjects.Single(o => o.ActiveInHierarchy && o.Name == "Camera" && o.Transform.Parent == table.Transform.Parent).GetComponent<Camera>()!;
            var model = table.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Name != "Platform").ToList();
            // With no parts Projected would return its starting extremes, a top at float.MaxValue
            // and a height of minus infinity, which would pass the caption and bottom checks.
            Assert.NotEmpty(model);
            for (int degrees = 0; degrees < 360; degrees += 30)
            {
                // Sets the angle outright instead of adding to it, giving twelve sides from 0° to
                // 330°. The picture is computed straight from the transforms, so no frame has to
                // run in between.
                table.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, degrees, 0));
                var picture = Projected(model, camera, width, height);
                string seen = $"vehicle {shown + 1} turned {degrees}° at {width}×{height}: {picture}";
                Assert.True(picture.Y >= caption.Y + caption.Height, $"{seen} reaches up over the caption {caption}");
                Assert.True(picture.Y + picture.Height <= height, $"{seen} runs off the bottom");
                foreach (var arrow in arrows)
                    Assert.False(Overlap(picture, arrow), $"{seen} lies under an arrow {arrow}");
            }
            run.Click("RIGHT");
            run.Frames(1);
        }
    }

    /// <summary>The screen rectangle round every corner of every part's box, seen through the camera.</summary>
    private static Rect Projected(IEnumerable<MeshRenderer> parts, Camera camera, int width, int height)
    {
        var clip = camera.ViewMatrix * camera.ProjectionMatrix((float)width / height);
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        foreach (var part in parts)
        {
            var (a, b) = (part.Mesh!.BoundsMin, part.Mesh.BoundsMax);
            for (int i = 0; i < 8; i++)
            {
                // Bits 0, 1 and 2 of i choose the minimum or maximum for X, Y and Z: i = 5 takes
                // b.X, a.Y and b.Z. The corner goes through the part's transform, so a turned box
                // is measured as turned.
                var corner = part.Transform.TransformPoint(new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z));
                var p = Vector4.Transform(new Vector4(corner, 1), clip);
                // Dividing by W gives −1 to 1 across the view, which is scaled to pixels with y
                // flipped to grow downwards: at 1280×720, (0.5, 0.5) lands on (960, 180).
                float x = (p.X / p.W + 1) / 2 * width, y = (1 - p.Y / p.W) / 2 * height;
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
            }
        }
        return new Rect(left, top, right - left, bottom - top);
    }
}

using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

public class ShowroomTests
{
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
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var start = turned.Transform.Rotation;
        turned.AddComponent<SwipeRotate>().rotateSpeedModifier = 0.5f;

        foreach (var (x, down) in frames)
        {
            world.Input.ReportPointer(new Vector2(x, 300), down);
            world.Step();
        }

        var expected = EulerAngles.ToQuaternion(new Vector3(0, degrees, 0)) * start;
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
}

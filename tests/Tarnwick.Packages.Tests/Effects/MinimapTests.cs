/*
 * Checks the minimap in two ways. Some tests build a map in a Yard, step the world, and then read
 * what came out: the canvas switch, the dots, the ground picture and the goal's place. The others
 * call MinimapGround directly, with no world, and ask for the colour at a point or try to add bad
 * shapes. A scene starts with its Yard, because objects made afterwards are looked up in that
 * yard's world. Changes to markers, player or goal are read after a further step.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Minimap;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Effects;

public class MinimapTests
{
    /// <summary>
    /// The map comes back with its controller still off, so a test must enable it before dots
    /// appear. Range 40 is the distance from the map's centre to its edge, and the unturned player
    /// faces +Z. The caller owns the yard and has to dispose it.
    /// </summary>
    private static (Yard Yard, MinimapController Map, Transform Player) Map()
    {
        var yard = new Yard();
        var player = new GameObject("Player").Transform;
        var map = MinimapBuilder.Build();
        map.Target = player;
        map.Range = 40;
        return (yard, map, player);
    }

    private static MinimapMarker Marker(Vector3 at)
    {
        var obj = new GameObject("Rock");
        obj.Transform.Position = at;
        return obj.AddComponent<MinimapMarker>();
    }

    /// <summary>
    /// Dots are found by the object name "Marker", whereas the things they stand for are named
    /// "Rock" and so are not counted. The list is a snapshot, so take it again after a step.
    /// </summary>
    private static List<Image> Dots(Yard yard) =>
        yard.World.AllObjects.Where(o => o.Name == "Marker" && o.ActiveInHierarchy).Select(o => o.GetComponent<Image>()!).ToList();

    [Fact]
    public void Enabling_the_controller_shows_the_canvas_and_disabling_hides_it()
    {
        var (yard, map, _) = Map();
        using var _ = yard;
        // About 7 m from the player and well inside the range of 40, so only the disabled
        // controller can explain the missing dot.
        Marker(new Vector3(5, 0, 5));
        yard.World.Step();
        Assert.False(map.GetComponent<Canvas>()!.Enabled);
        Assert.Empty(Dots(yard));

        map.Enabled = true;
        yard.World.Step();
        Assert.True(map.GetComponent<Canvas>()!.Enabled);
        Assert.Single(Dots(yard));

        // No step follows, so the canvas and the dots must go as part of the switch itself and not
        // on the next frame.
        map.Enabled = false;
        Assert.False(map.GetComponent<Canvas>()!.Enabled);
        Assert.Empty(Dots(yard));
    }

    [Fact]
    public void Shows_enabled_markers_in_range_placed_round_the_player_with_its_heading_up()
    {
        var (yard, map, player) = Map();
        using var _ = yard;
        map.Enabled = true;
        player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // facing +X
        // A quarter turn about Y carries +Z to +X, so this marker lies 20 m straight ahead. The
        // next one is 300 m off, beyond the range, and the third is near enough but disabled.
        var ahead = Marker(new Vector3(20, 0, 0));
        var far = Marker(new Vector3(0, 0, 300));
        var hidden = Marker(new Vector3(-10, 0, 0));
        hidden.Enabled = false;
        yard.World.Step();
        Assert.Equal(1, map.ShownCount);
        var dot = Assert.Single(Dots(yard));
        var area = map.Map!.Rect;
        Assert.Equal(area.Center.X, dot.Rect.Center.X, 0.5f);
        Assert.Equal(area.Center.Y - area.Height / 4, dot.Rect.Center.Y, 1f); // half the range ahead: a quarter of the map up

        // The third marker is 10 m behind the player, so enabling it brings the count to 2. The
        // far one was not shown before, and deactivating its object changes nothing.
        hidden.Enabled = true;
        far.GameObject.SetActive(false);
        yard.World.Step();
        Assert.Equal(2, map.ShownCount);
        ahead.Enabled = false;
        yard.World.Step();
        Assert.Equal(1, map.ShownCount);
    }

    /// <summary>Colours as the picture stores them, a byte a channel.</summary>
    private static (byte, byte, byte) Bytes(Color c) => (c.RedByte, c.GreenByte, c.BlueByte);

    private static readonly Color Road = new(0.3f, 0.3f, 0.35f), Zone = new(0.2f, 0.8f, 0.3f), Building = new(0.6f, 0.2f, 0.2f);

    /// <summary>
    /// The road is 8 wide, so its edge lies 4 from the centre line: 3.9 is on it and 4.6 is off.
    /// The zone has radius 5, so 4.5 out is inside and 5.5 is not.
    /// </summary>
    public static TheoryData<float, float, string> GroundPoints => new()
    {
        { 0, 10, "road" }, { 3.9f, 25, "road" }, { 4.6f, 25, "background" }, { 20, 40, "road" }, { 20, 44.5f, "background" },
        { 30, 0, "zone" }, { 34.5f, 0, "zone" }, { 30, 5.5f, "background" },
        // 4 m by 14 m turned a quarter round: 14 m along X, 4 m along Z.
        { -20, 1.5f, "building" }, { -20, 3, "background" }, { -26.5f, 0, "building" }, { -28, 0, "background" },
        { 2, 0, "building" }, { 0, -4, "road" }, // the shed was added after the road, so it lies on top
        { 500, 500, "background" },
    };

    [Theory, MemberData(nameof(GroundPoints))]
    public void The_ground_is_coloured_by_its_last_shape_over_each_point(float x, float z, string expected)
    {
        var ground = new MinimapGround();
        // Shapes are added in a fixed order, and the last one over a point gives its colour. The
        // shed at (2, 0) spans X 0.5 to 3.5, inside the road's -4 to 4, so it tests that order.
        ground.AddArea(new Vector3(-20, 0, 0), new Vector2(4, 14), 90, Building);
        ground.AddRoad([new Vector3(0, 0, -5), new Vector3(0, 0, 40), new Vector3(40, 0, 40)], 8, Road);
        ground.AddZone(new Vector3(30, 0, 0), 5, Zone);
        ground.AddArea(new Vector3(2, 0, 0), new Vector2(3, 3), 0, Building);
        var colour = ground.ColorAt(new Vector3(x, 0, z));
        var wanted = expected switch { "road" => Road, "zone" => Zone, "building" => Building, _ => ground.Background };
        Assert.Equal(Bytes(wanted), Bytes(colour));
    }

    /// <summary>
    /// Each name picks one arm of the switch below; "not finite" has no arm of its own and takes
    /// the default.
    /// </summary>
    public static TheoryData<string> BadShapes => new() { "no size", "one point", "no width", "no radius", "not finite" };

    [Theory, MemberData(nameof(BadShapes))]
    public void A_shape_that_cannot_be_drawn_is_refused_and_leaves_the_ground_as_it_was(string shape)
    {
        var ground = new MinimapGround();
        ground.AddZone(Vector3.Zero, 3, Zone);
        // The call is wrapped in an Action so that it runs inside Assert.Throws, which accepts
        // exactly ArgumentException and not a type derived from it.
        Action add = shape switch
        {
            "no size" => () => ground.AddArea(Vector3.Zero, new Vector2(0, 4), 0, Building),
            "one point" => () => ground.AddRoad([Vector3.Zero], 4, Road),
            "no width" => () => ground.AddRoad([Vector3.Zero, Vector3.UnitZ], float.NaN, Road),
            "no radius" => () => ground.AddZone(Vector3.Zero, -1, Zone),
            _ => () => ground.AddArea(new Vector3(float.PositiveInfinity, 0, 0), Vector2.One, 0, Building),
        };
        Assert.Throws<ArgumentException>(add);
        // The good zone covers the origin, where most of the bad shapes would lie, so both the
        // count and the colour there would give away a shape that was kept.
        Assert.Equal(1, ground.ShapeCount);
        Assert.Equal(Bytes(Zone), Bytes(ground.ColorAt(Vector3.Zero)));
    }

    /// <summary>The colour of the ground picture at an offset from its centre in pixels, right and up.</summary>
    private static Color PictureAt(MinimapController map, int right, int up)
    {
        var picture = map.Map!.GetComponent<Image>()!.Picture!;
        // Rows run from the top down, so going up subtracts from y. Each pixel takes four bytes,
        // hence the factor 4 in the index. In a picture 100 by 100, 10 right and 5 up is x 60, y
        // 45, starting at byte 18240.
        int x = picture.Width / 2 + right, y = picture.Height / 2 - up;
        int i = (y * picture.Width + x) * 4;
        var p = picture.Pixels;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    [Fact]
    public void The_ground_turns_with_the_player_so_the_way_ahead_is_always_up_and_the_goal_waits_on_the_edge()
    {
        var (yard, map, player) = Map();
        using var _ = yard;
        map.Enabled = true;
        // A road running east from the player, and a goal 300 m north.
        map.Ground.AddRoad([new Vector3(-2, 0, 0), new Vector3(100, 0, 0)], 4, Road);
        var goal = new GameObject("Goal").Transform;
        goal.Position = new Vector3(0, 0, 300);
        map.Goal = goal;
        yard.World.Step();
        // Half way from the centre to the edge. The road runs along +X and is 4 wide, so it passes
        // this point to the right but not the one above.
        int quarter = MinimapController.GroundPixels / 4;
        Assert.Equal(Bytes(Road), Bytes(PictureAt(map, quarter, 0)));
        Assert.NotEqual(Bytes(Road), Bytes(PictureAt(map, 0, quarter)));
        // At 300 m the goal is far beyond the range of 40, yet it is held at the rim and not
        // dropped. The offset is taken from the map's centre with Y growing downwards, so the top
        // edge is negative.
        var edge = map.GoalOnMap!.Value;
        Assert.True(edge.Y < -80 && MathF.Abs(edge.X) < 1, $"the goal north should wait at the top edge, not at {edge}");

        player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // now facing east, along the road
        yard.World.Step();
        Assert.Equal(Bytes(Road), Bytes(PictureAt(map, 0, quarter)));
        Assert.NotEqual(Bytes(Road), Bytes(PictureAt(map, quarter, 0)));
        edge = map.GoalOnMap!.Value;
        Assert.True(edge.X < -80 && MathF.Abs(edge.Y) < 1, $"north is now on the left, not at {edge}");

        // The player still faces +X, so the goal is 20 m ahead, half the range. Half the map's
        // height stands for 40 m, which puts the goal a quarter of the height above the centre.
        goal.Position = new Vector3(20, 0, 0); // half the range ahead
        yard.World.Step();
        Assert.Equal(new Vector2(0, -map.Map!.Rect.Height / 4), map.GoalOnMap!.Value);
    }
}

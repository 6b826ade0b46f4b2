using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Minimap;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Effects;

public class MinimapTests
{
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

    private static List<Image> Dots(Yard yard) =>
        yard.World.AllObjects.Where(o => o.Name == "Marker" && o.ActiveInHierarchy).Select(o => o.GetComponent<Image>()!).ToList();

    [Fact]
    public void Enabling_the_controller_shows_the_canvas_and_disabling_hides_it()
    {
        var (yard, map, _) = Map();
        Marker(new Vector3(5, 0, 5));
        yard.World.Step();
        Assert.False(map.GetComponent<Canvas>()!.Enabled);
        Assert.Empty(Dots(yard));

        map.Enabled = true;
        yard.World.Step();
        Assert.True(map.GetComponent<Canvas>()!.Enabled);
        Assert.Single(Dots(yard));

        map.Enabled = false;
        Assert.False(map.GetComponent<Canvas>()!.Enabled);
        Assert.Empty(Dots(yard));
    }

    [Fact]
    public void Shows_enabled_markers_in_range_placed_round_the_player_with_its_heading_up()
    {
        var (yard, map, player) = Map();
        map.Enabled = true;
        player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // facing +X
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

        hidden.Enabled = true;
        far.GameObject.SetActive(false);
        yard.World.Step();
        Assert.Equal(2, map.ShownCount);
        ahead.Enabled = false;
        yard.World.Step();
        Assert.Equal(1, map.ShownCount);
    }
}

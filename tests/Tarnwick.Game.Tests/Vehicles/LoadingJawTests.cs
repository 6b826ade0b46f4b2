using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Cameras;

namespace Tarnwick.Game.Tests.Vehicles;

public class LoadingJawTests
{
    private static readonly Vector3 Away = new(0, 1, -10), AtPile = new(-5, 1, 0), AtDumper = new(5, 1, 0);
    private const float BedRim = 1.5f;

    private sealed class Yard : IDisposable
    {
        public void Dispose() => Scene.Dispose();

        public readonly ToolScene Scene;
        public readonly GameObject Tool, Pile, Loads, Bar, Effect;
        public readonly LoadingJaw Jaw;

        public Yard(bool crane, int mission)
        {
            Scene = new ToolScene(mission);
            Pile = Scene.Group("Rocks-Outside", 5, childrenActive: true);
            Loads = Scene.Group("Rocks-Dumper", 5, childrenActive: false);
            Scene.Box("Pile", AtPile, new Vector3(3), trigger: true, tag: "rocksBundle");
            // The walls stand 1.5 m above the volume's bottom face: their tops at y = 1.
            Scene.Box("Dumper Bed", AtDumper, new Vector3(3), trigger: true, tag: "dumperArea").AddComponent<BedOpening>().rim = BedRim;
            Bar = Scene.Object("fillBar");
            Bar.AddComponent<Image>().FillAmount = 0;
            Tool = Scene.Probe(crane ? "Grab" : "Bucket", Away, trigger: !crane);
            Scene.Object("Load", Tool, active: false);
            var dust = Scene.Object("Tip Dust", Tool, active: false);
            if (crane)
            {
                var grab = Tool.AddComponent<CraneJaw>();
                grab.fillBar = Bar;
                grab.particlesGO = Effect = Scene.Object("Drop Dust", active: false);
                Jaw = grab;
            }
            else
            {
                var bucket = Tool.AddComponent<ExcavatorJaw>();
                bucket.fillBar = Bar;
                Effect = dust;
                Jaw = bucket;
            }
            (Jaw.dumperRocks, Jaw.outsideRocks) = (Loads, Pile);
            Scene.Steps(1);
        }

        public float Tilt { set => Tool.Transform.LocalEulerAngles = new Vector3(0, 0, value); }

        /// <summary>Into a volume from above, as the tool is dug or dipped in, a while there, then away.</summary>
        public void Visit(Vector3 place, int steps = 3)
        {
            Tool.Transform.Position = place + Vector3.UnitY * 0.4f;
            Scene.Steps(1);
            for (int i = 0; i < steps; i++)
            {
                Tool.Transform.Position = place + Vector3.UnitY * (0.3f - 0.1f * Math.Min(i, 3));
                Scene.Steps(1);
            }
            Tool.Transform.Position = Away;
            Scene.Steps(1);
        }

        /// <summary>Slides the tool in from beside the bed at <paramref name="height"/>, level, to over its middle.</summary>
        public void FromTheSide(float height)
        {
            for (float x = AtDumper.X - 2.5f; x <= AtDumper.X + 0.01f; x += 0.25f)
            {
                Tool.Transform.Position = new Vector3(x, height, AtDumper.Z);
                Scene.Steps(1);
            }
        }

        public bool Carrying => Tool.Transform.GetChild(0).GameObject.ActiveSelf;
        public int PileLeft => Enumerable.Range(0, 5).Count(k => Pile.Transform.GetChild(k).GameObject.ActiveSelf);
        public int LoadsShown => Enumerable.Range(0, 5).Count(k => Loads.Transform.GetChild(k).GameObject.ActiveSelf);
        public float Fill => Bar.GetComponent<Image>()!.FillAmount;
        public int Successes => Scene.LogCount("LEVEL COMPLETED...");
    }

    [Theory]
    [InlineData(74.9f, false)]
    [InlineData(75f, true)]
    [InlineData(80f, true)]
    [InlineData(85f, true)]
    [InlineData(85.1f, false)]
    public void The_bucket_tips_only_tilted_between_75_and_85_degrees(float tilt, bool tips)
    {
        using var yard = new Yard(crane: false, mission: 4);
        yard.Tool.Transform.GetChild(0).GameObject.SetActive(true); // carrying a bundle
        yard.Tilt = tilt;
        yard.Visit(AtDumper);
        Assert.Equal(tips ? 1 : 0, yard.Jaw.num);
        Assert.Equal(tips ? 1 : 0, yard.LoadsShown);
        Assert.Equal(tips ? 0.2f : 0f, yard.Fill, 4);
    }

    [Theory]
    [InlineData(74.9f, true)]
    [InlineData(75f, true)]
    [InlineData(80f, false)]
    [InlineData(85f, true)]
    [InlineData(120f, true)]
    public void The_bucket_takes_a_bundle_only_outside_the_tipping_range_bounds_included(float tilt, bool takes)
    {
        using var yard = new Yard(crane: false, mission: 4);
        yard.Tilt = tilt;
        yard.Visit(AtPile);
        Assert.Equal(takes, yard.Carrying);
        Assert.Equal(takes ? 4 : 5, yard.PileLeft);
    }

    [Theory]
    [InlineData(11, true)] // it passes through the pile and the bed rather than pushing them
    [InlineData(4, false)] // switched off elsewhere: left as it was built
    public void The_crane_grab_becomes_a_trigger_in_the_crane_mission_only(int mission, bool trigger)
    {
        using var yard = new Yard(crane: true, mission);
        Assert.Equal(trigger, yard.Tool.GetComponent<Tarnwick.Engine.Physics.BoxCollider>()!.IsTrigger);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 11)]
    public void Five_loads_fill_the_bar_and_only_the_fifth_with_the_pile_empty_completes_the_mission(bool crane, int mission)
    {
        using var yard = new Yard(crane, mission);
        for (int load = 1; load <= 5; load++)
        {
            yard.Tilt = 30; // the crane grab takes and tips at any angle; the bucket needs its gates
            yard.Visit(AtPile, steps: 10);
            Assert.True(yard.Carrying);
            Assert.Equal(5 - load, yard.PileLeft); // one bundle per visit, however long it stays
            Assert.Equal(load - 1, yard.Jaw.Done); // a bundle carried is not in the bed yet
            if (!crane) yard.Tilt = 80;
            yard.Visit(AtDumper, steps: 10);
            Assert.False(yard.Carrying);
            Assert.Equal(load, yard.LoadsShown); // one load per visit, however long it stays
            Assert.Equal(Math.Min(load, 4), yard.Jaw.num);
            Assert.Equal(load, yard.Jaw.Done); // the fifth counts although num stops at the fourth
            Assert.Equal(0.2f * load, yard.Fill, 4);
            Assert.Equal(load == 5 ? 1 : 0, yard.Successes);
            Assert.True(yard.Effect.ActiveSelf);
            yard.Scene.Seconds(1.3f);
            Assert.False(yard.Effect.ActiveSelf);
        }
        Assert.Equal(Enumerable.Range(1, 5).Select(n => $"NUM : {n}"), yard.Scene.World.Log.Entries.Where(e => e.Text.StartsWith("NUM")).Select(e => e.Text));

        yard.Visit(AtDumper); // the tool is empty: nothing more is tipped or reported
        Assert.Equal(1, yard.Successes);
        Assert.Equal(1f, yard.Fill);
        Assert.Equal(5, yard.Scene.World.Log.Entries.Count(e => e.Text.StartsWith("NUM")));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 11)]
    public void An_empty_tool_tips_nothing_and_a_loaded_one_takes_nothing_more(bool crane, int mission)
    {
        using var yard = new Yard(crane, mission);
        yard.Tilt = 80;
        yard.Visit(AtDumper);
        Assert.Equal(0, yard.Jaw.num);
        Assert.Equal(0, yard.LoadsShown);
        Assert.Equal(0f, yard.Fill);

        yard.Tilt = 30;
        yard.Visit(AtPile);
        yard.Visit(AtPile); // lifted out and dug in again, still carrying the first bundle
        Assert.Equal(4, yard.PileLeft);
        Assert.True(yard.Carrying);

        if (!crane) yard.Tilt = 80;
        yard.Visit(AtDumper);
        Assert.Equal(1, yard.Jaw.num);
        Assert.Equal(0.2f, yard.Fill, 4);
        yard.Tilt = 30;
        yard.Visit(AtPile);
        Assert.Equal(3, yard.PileLeft); // tipping armed the tool for the next bundle
    }

    [Theory]
    // The probe is 0.5 m high and the bed's walls' tops stand at y = 1,
    // so the grab's underside clears them from y = 1.25 on.
    [InlineData(0f, false)] // through the wall, as the bed's floor
    [InlineData(1.2f, false)] // its underside a hair below the walls' tops
    [InlineData(1.3f, true)]
    [InlineData(2.2f, true)]
    public void The_crane_grab_lets_its_load_go_only_over_the_bed_higher_than_its_walls(float height, bool drops)
    {
        using var yard = new Yard(crane: true, mission: 11);
        yard.Visit(AtPile);
        Assert.True(yard.Carrying);
        yard.FromTheSide(height);
        Assert.Equal(drops, !yard.Carrying);
        Assert.Equal(drops ? 1 : 0, yard.LoadsShown);
        if (drops) return;
        // Lifted clear inside the bed after coming through a wall: still nothing, until it leaves and comes over the top.
        yard.Tool.Transform.Position = AtDumper + Vector3.UnitY * 1.5f;
        yard.Scene.Steps(3);
        Assert.True(yard.Carrying);
        yard.Tool.Transform.Position = Away;
        yard.Scene.Steps(1);
        yard.FromTheSide(2.2f);
        Assert.False(yard.Carrying);
        Assert.Equal((1, 1), (yard.LoadsShown, yard.Jaw.num));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 11)]
    public void Only_a_load_dropping_into_the_bed_shakes_the_view_near_it(bool crane, int mission)
    {
        using var yard = new Yard(crane, mission);
        var shake = CameraShake.Of(yard.Scene.World);
        var camera = AtDumper + new Vector3(-6, 4, -6);
        yard.Tilt = 80;
        yard.Visit(AtDumper); // empty: nothing drops
        Assert.Equal(0f, shake.Strength(camera));
        yard.Tilt = 30;
        yard.Visit(AtPile);
        Assert.Equal(0f, shake.Strength(camera));

        if (!crane) yard.Tilt = 80;
        yard.Visit(AtDumper, steps: 1);
        Assert.Equal(1, yard.LoadsShown);
        Assert.InRange(shake.Strength(camera), 0.1f, 1f);
        Assert.Equal(0f, shake.Strength(camera + new Vector3(0, 0, -40)));
        yard.Scene.Seconds(Jolts.LoadLanding.Seconds);
        Assert.Equal(0f, shake.Strength(camera));
    }

    [Fact]
    public void Going_back_to_the_pile_without_tipping_takes_the_same_bundle_again()
    {
        using var yard = new Yard(crane: false, mission: 4);
        yard.Tilt = 30;
        yard.Visit(AtPile);
        yard.Visit(AtPile);
        Assert.Equal(4, yard.PileLeft);
        Assert.Equal(0, yard.Jaw.num);
    }

    [Fact]
    public void The_crane_grab_does_nothing_outside_the_crane_mission()
    {
        using var yard = new Yard(crane: true, mission: 4);
        yard.Visit(AtPile);
        yard.Visit(AtDumper);
        Assert.False(yard.Jaw.Enabled);
        Assert.Equal(5, yard.PileLeft);
        Assert.Equal(0, yard.LoadsShown);
        Assert.Equal(0f, yard.Fill);
    }

    [Fact]
    public void The_crane_grab_logs_its_angle_as_it_changes_while_it_stays_in_a_volume()
    {
        using var yard = new Yard(crane: true, mission: 11);
        bool IsAngle(LogEntry e) => float.TryParse(e.Text, System.Globalization.CultureInfo.InvariantCulture, out _);
        yard.Tool.Transform.Position = AtPile;
        yard.Scene.Steps(20);
        Assert.Equal(1, yard.Scene.World.Log.Entries.Count(IsAngle));
        yard.Tilt = 12;
        yard.Scene.Steps(5);
        Assert.Equal(["0", "12"], yard.Scene.World.Log.Entries.Where(IsAngle).Select(e => MathF.Round(float.Parse(e.Text, System.Globalization.CultureInfo.InvariantCulture)).ToString()));
    }
}

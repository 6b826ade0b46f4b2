/*
 * Checks the vehicle catalog as a table, with its order, unique names and tag lookup, and then the
 * vehicles it builds. The last test drives the dumper at full throttle over a long flat box to
 * check its top speed.
 */
using System.Numerics;
using Tarnwick.Game.Content.Vehicles;

namespace Tarnwick.Game.Tests.Vehicles;

public class VehicleCatalogTests
{
    [Fact]
    public void Every_kind_has_one_entry_at_its_own_index_with_names_no_other_kind_shares()
    {
        // Comparing whole sequences checks order as well as content, so an entry can be found by
        // its kind's number.
        Assert.Equal(Enum.GetValues<VehicleKind>(), VehicleCatalog.All.Select(e => e.Kind));
        foreach (var names in new Func<VehicleEntry, string>[] { e => e.DisplayName, e => e.ObjectName, e => e.EntryTag, e => e.SwitchCaption })
            Assert.Equal(VehicleCatalog.Count, VehicleCatalog.All.Select(names).Distinct().Count());
    }

    [Fact]
    public void An_entry_tag_names_its_kind_and_any_other_tag_none()
    {
        foreach (var entry in VehicleCatalog.All) Assert.Equal((int)entry.Kind, VehicleCatalog.KindOfEntryTag(entry.EntryTag));
        // -1 means that no kind matches. An empty tag and an all-lower-case one must give it too,
        // not throw or match loosely.
        foreach (var tag in new[] { "", "Untagged", "rollerentry" }) Assert.Equal(-1, VehicleCatalog.KindOfEntryTag(tag));
    }

    [Fact]
    public void An_entry_builds_its_model_under_its_object_name_with_its_own_tuning()
    {
        using var world = new Engine.World();
        foreach (var entry in VehicleCatalog.All)
        {
            // Builds the kinds 20 m apart, so the models do not overlap in their shared world.
            var vehicle = entry.Build(new Vector3((int)entry.Kind * 20, 0, 0), Quaternion.Identity);
            Assert.Equal(entry.ObjectName, vehicle.GameObject.Name);
            Assert.Equal(entry.Preset.Mass, vehicle.Body!.Mass, 1e-3f);
        }
    }

    [Fact]
    public void The_dumper_flat_out_stays_at_a_speed_its_eight_metre_roads_allow()
    {
        using var world = new Engine.World();
        var ground = new Engine.GameObject(world, "Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        // The top of the box lies at y = 0 and it runs from z = -400 to 400. Starting at -380, the
        // dumper has 780 m ahead of it.
        ground.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(40, 1, 800);
        var dumper = VehicleCatalog.Dumper.Build(new Vector3(0, 0, -380), Quaternion.Identity);
        dumper.Throttle = 1;
        // 1200 steps, 20 s at 60 a second, give it time to reach a steady speed.
        for (int i = 0; i < 60 * 20; i++) world.Step();
        Assert.InRange(dumper.CurrentSpeed, 30f, 41f);
    }
}

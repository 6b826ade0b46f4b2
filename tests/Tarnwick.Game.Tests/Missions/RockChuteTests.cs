/*
 * Drives a RockChute in a small physics world and counts the rocks it makes active. A test builds
 * its own Bay, which holds a trigger box, a row of inactive rocks and a gravity-free dumper parked
 * at z = 40, well outside the box. It then places or pushes the dumper, steps the world with
 * Seconds and reads Fallen. The chute knows its dumper by object reference, so the last test puts
 * in a second body with the same name.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game.Tests.Missions;

/// <summary>The rock chute over the loading bay: it lets rocks fall only onto a dumper standing in the bay.</summary>
public class RockChuteTests
{
    private sealed class Bay : IDisposable
    {
        public readonly World World = new();
        public readonly RockChute Chute;
        public readonly GameObject Dumper;
        public readonly Rigidbody Body;
        private readonly Transform bed;

        public Bay(int rocks)
        {
            var bay = new GameObject(World, "Loading Bay");
            var box = bay.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(8, 4, 9);
            Chute = bay.AddComponent<RockChute>();
            Chute.rocks = Enumerable.Range(0, rocks).Select(i =>
            {
                var rock = new GameObject(World, $"Chute Rock {i}");
                rock.SetActive(false);
                return rock;
            }).ToArray();
            Dumper = new GameObject(World, "DumperTrigger");
            Dumper.Transform.Position = new Vector3(0, 0, 40);
            Dumper.AddComponent<BoxCollider>();
            Body = Dumper.AddComponent<Rigidbody>();
            Body.UseGravity = false;
            Chute.dumperBody = Dumper;
            bed = new GameObject(World, "Bed").Transform;
            bed.SetParent(Dumper.Transform, worldPositionStays: false);
            bed.LocalPosition = new Vector3(0, 1, -1);
            Chute.target = bed;
        }

        public void Dispose() => World.Dispose();

        /// <summary>
        /// Rocks are created inactive, so an active one is one the chute has released.
        /// </summary>
        public int Fallen => Chute.rocks.Count(r => r.ActiveSelf);

        public void Seconds(float seconds)
        {
            // Counts 60 steps to a second, and a part step rounds up: 0.5 gives 30 steps.
            for (int i = 0; i < seconds * 60; i++) World.Step();
        }

        public void StandIn() => Dumper.Transform.Position = new Vector3(0.5f, 0, 1);
    }

    [Fact]
    public void Rocks_fall_one_by_one_over_the_bed_of_a_dumper_standing_in_the_bay_and_stop_when_it_leaves()
    {
        using var bay = new Bay(rocks: 30);
        bay.Seconds(2);
        Assert.Equal(0, bay.Fallen);

        bay.StandIn();
        bay.Seconds(2);
        int fallen = bay.Fallen;
        // Five full intervals fit in two seconds (1.75 s), so the range leaves one rock either way
        // for when the first one drops.
        Assert.InRange(fallen, 4, 6); // one every 0.35 s
        // Adds the bed's local offset to the dumper's position, which is right only while the
        // dumper is unrotated: (0.5, 0, 1) gives (0.5, 1, 0).
        var bedTop = bay.Dumper.Transform.Position + new Vector3(0, 1, -1);
        Assert.All(bay.Chute.rocks.Where(r => r.ActiveSelf), rock =>
        {
            var offset = rock.Transform.Position - bedTop;
            Assert.True(MathF.Abs(offset.X) <= 0.6f && MathF.Abs(offset.Z) <= 1f && offset.Y > 2f, $"rock dropped at {offset} from the bed");
        });

        bay.Dumper.Transform.Position = new Vector3(0, 0, 40);
        bay.Seconds(2);
        Assert.Equal(fallen, bay.Fallen);
    }

    [Fact]
    public void A_dumper_driving_through_gets_no_rocks_and_the_chute_stops_when_it_is_empty()
    {
        using var bay = new Bay(rocks: 3);
        bay.StandIn();
        // At 3 units a second the dumper covers 1.5 in the half second, from z = 1 to about 2.5.
        // The box is 9 deep, so it is movement, not absence, that holds the rocks back.
        bay.Body.Velocity = new Vector3(0, 0, 3);
        bay.Seconds(0.5f);
        Assert.Equal(0, bay.Fallen);

        bay.Body.Velocity = Vector3.Zero;
        bay.StandIn();
        // Time enough for eleven rocks at 0.35 s each, so a count of three shows the chute ending
        // with its array.
        bay.Seconds(4);
        Assert.Equal(3, bay.Fallen);
        Assert.Equal(3, bay.Chute.Dropped);
    }

    [Fact]
    public void A_body_other_than_the_dumper_standing_in_the_bay_gets_no_rocks()
    {
        using var bay = new Bay(rocks: 3);
        // Named as the dumper's body, but not the body the chute was given.
        var other = new GameObject(bay.World, "DumperTrigger");
        other.Transform.Position = new Vector3(0.5f, 0, 1);
        other.AddComponent<BoxCollider>();
        other.AddComponent<Rigidbody>().UseGravity = false;
        bay.Seconds(2);
        Assert.Equal(0, bay.Fallen);
    }
}

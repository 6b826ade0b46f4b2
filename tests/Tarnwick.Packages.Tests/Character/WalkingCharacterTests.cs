/*
 * Walks a built character about with simulated keys and checks its path, trigger events, upright
 * stance and follow camera. Standing supplies a settled yard and walker here and for the walk
 * cycle tests; each test then adds its own zone or wall, runs frames with keys held and reads the
 * transforms. Run takes seconds, while Frames takes a frame count and the keys held throughout.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Character;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Character;

public class WalkingCharacterTests
{
    /// <summary>Notes the tags of the trigger volumes its object's sensor meets, as a boarding component would.</summary>
    public sealed class ZoneLog : Component
    {
        public readonly List<string> Entered = new();
        public readonly List<string> Left = new();
        protected override void OnTriggerEnter(Collider other) => Entered.Add(other.Tag);
        protected override void OnTriggerExit(Collider other) => Left.Add(other.Tag);
    }

    /// <summary>
    /// The yard comes first because the builder is handed no world to build in. Half a second of
    /// running lets the walker settle before a test measures it. The caller must dispose the yard.
    /// </summary>
    internal static (Yard Yard, WalkingCharacterObjects Walker) Standing()
    {
        var yard = new Yard();
        var walker = WalkingCharacterBuilder.Build(Vector3.Zero, Quaternion.Identity);
        yard.Run(0.5f);
        return (yard, walker);
    }

    [Fact]
    public void Walks_forward_with_W_into_an_entry_zone_and_out_of_it_again()
    {
        var (yard, walker) = Standing();
        using var _ = yard;
        var zone = new GameObject("Roller Door") { Tag = "RollerEntry" };
        zone.Transform.Position = new Vector3(0, 1, 6);
        var box = zone.AddComponent<BoxCollider>();
        // Centred at z = 6 and 2 deep, the zone spans z = 5 to 7. After 90 frames the walker has
        // to be inside it, and after 210 beyond it.
        box.Size = new Vector3(3, 2, 2);
        box.IsTrigger = true;
        // The log sits on the person itself, since the trigger callbacks it overrides report what
        // its own object's sensor meets.
        var log = walker.Person.AddComponent<ZoneLog>();

        yard.Frames(90, Key.W);
        Assert.Contains("RollerEntry", log.Entered);
        Assert.Empty(log.Left);
        yard.Frames(120, Key.W);
        Assert.Contains("RollerEntry", log.Left);
        Assert.True(walker.Person.Transform.Position.Z > 9f);
        Assert.InRange(walker.Person.Transform.Position.X, -0.2f, 0.2f);
        Assert.True(Probe.Uprightness(walker.Person.Transform) > 0.999f);
    }

    [Fact]
    public void Turns_on_the_spot_with_A_and_D_and_stays_upright_against_a_wall()
    {
        var (yard, walker) = Standing();
        using var _ = yard;
        yard.Frames(60, Key.D);
        float heading = Probe.Heading(walker.Person.Transform);
        // One second of D gives 120° to 170°, so the turn rate is checked only loosely; turning
        // right counts as positive.
        Assert.InRange(heading, 120f, 170f);
        Assert.True(new Vector2(walker.Person.Transform.Position.X, walker.Person.Transform.Position.Z).Length() < 0.2f);

        var wall = new GameObject("Wall");
        // Placed from where the walker now faces, three metres ahead, because the exact heading
        // after the turn isn't fixed. The rotation below squares the wall to that heading.
        wall.Transform.Position = walker.Person.Transform.Position + walker.Person.Transform.Forward * 3 + Vector3.UnitY;
        wall.AddComponent<BoxCollider>().Size = new Vector3(20, 4, 20) with { Z = 1 };
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180);
        yard.Frames(180, Key.W);
        Assert.True(Vector3.Distance(walker.Person.Transform.Position, wall.Transform.Position) > 0.6f, "walked into the wall");
        Assert.True(Probe.Uprightness(walker.Person.Transform) > 0.999f);
    }

    [Fact]
    public void The_controller_object_switched_off_stops_the_walk_and_its_camera_follows_from_behind()
    {
        var (yard, walker) = Standing();
        using var _ = yard;
        yard.Frames(60, Key.W);
        Assert.True(walker.Character.Speed > 3f);
        walker.Controller.SetActive(false);
        // W stays held here, so the speed can only fall if the inactive controller no longer
        // passes the key on.
        yard.Frames(60, Key.W);
        Assert.True(walker.Character.Speed < 0.1f);

        var camera = walker.Camera.Transform;
        var person = walker.Person.Transform;
        // The walker has kept facing +Z from the start, so behind it means a smaller Z.
        Assert.True(camera.Position.Z < person.Position.Z - 3f, "the camera is behind");
        Assert.True(camera.Position.Y > person.Position.Y + 1f, "and above");
        // A dot product above 0.95 keeps the camera's aim within about 18° of the person.
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(person.Position - camera.Position)) > 0.95f);
    }
}

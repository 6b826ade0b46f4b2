/*
 * Tests the drum, the snow spray, the drop zone and the cleaner's moving parts in small built
 * scenes, without a mission run. The tests call the button handlers directly or place and push
 * bodies, then step the scene and read the result. DropZone and Rock build the pieces shared by
 * the two zone tests, and the caller disposes the scene that DropZone returns. Most objects are
 * wired by hand, so the references a component uses must be set before the scene is stepped.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game.Tests.Vehicles;

public class RollerAndCleanerTests
{
    [Fact]
    public void The_held_lower_button_brings_the_drum_down_by_a_share_of_the_way_each_frame_and_letting_go_stops_it()
    {
        using var scene = new ToolScene(0);
        var drum = scene.Object("Drum");
        drum.Transform.Position = new Vector3(0, 1, 0);
        var roller = drum.AddComponent<Roller>();
        // The share of the remaining way covered in one frame, so the steps shrink as the drum
        // nears its marker.
        roller.speed = 0.25f;
        roller.upPOS = scene.Object("Drum Up").Transform;
        roller.upPOS.Position = new Vector3(0, 1, 0);
        roller.downPOS = scene.Object("Drum Down").Transform;
        roller.downPOS.Position = new Vector3(0, 0.2f, 0);
        scene.Steps(1);

        // From 1 towards 0.2 the first frame covers a quarter of 0.8 and gives 0.8. The second
        // covers a quarter of the remaining 0.6 and gives 0.65.
        roller.OnPressed_Down();
        scene.Steps(1);
        Assert.Equal(0.8f, drum.Transform.Position.Y, 4);
        scene.Steps(1);
        Assert.Equal(0.65f, drum.Transform.Position.Y, 4);
        roller.OnReleased_Down();
        scene.Steps(5);
        Assert.Equal(0.65f, drum.Transform.Position.Y, 4);

        // Down is not released before up is pressed. A quarter of the 0.35 left to the top lifts
        // the drum from 0.65 to 0.7375.
        roller.OnPressed_Down();
        roller.OnPressed_UP(); // the one pressed last wins
        scene.Steps(1);
        Assert.Equal(0.7375f, drum.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_spray_stops_five_seconds_after_the_first_piece_of_a_run_and_the_next_piece_starts_it_again()
    {
        using var scene = new ToolScene(0);
        // The drum waits at z = -10, clear of the kerb and the pieces, which all lie at z = 0 and
        // 10 m apart, so it touches one thing at a time.
        var drum = scene.Probe("Drum", new Vector3(0, 0, -10), trigger: true, size: 1f);
        var control = drum.AddComponent<RollerControl>();
        control.EmissionParticles = scene.Object("Snow Spray", active: false);
        control.sound = scene.Object("Rolling Sound");
        control.sound.AddComponent<AudioSource>().Enabled = false;
        var pieces = Enumerable.Range(0, 3).Select(i =>
        {
            var piece = scene.Object($"Road {i}");
            piece.Tag = "snowyRoad";
            piece.Transform.Position = new Vector3(i * 10, 0, 0);
            piece.AddComponent<MeshCollider>().Mesh = Mesh.Box();
            return piece;
        }).ToArray();
        // A body that is not marked as snowy road, to show that contact alone neither counts nor
        // sprays.
        var bump = scene.Box("Kerb", new Vector3(-10, 0, 0), Vector3.One);
        bool Spraying() => control.EmissionParticles.ActiveSelf && control.sound.GetComponent<AudioSource>()!.Enabled;

        // Puts the drum on the spot for a single step so the contact is noticed, then takes it
        // away. The move back takes effect with the next step.
        void RollOver(Vector3 at)
        {
            drum.Transform.Position = at;
            scene.Steps(1);
            drum.Transform.Position = new Vector3(0, 0, -10);
        }

        RollOver(bump.Transform.Position);
        Assert.Equal(0, control.counter);
        Assert.False(Spraying());

        RollOver(pieces[0].Transform.Position);
        Assert.True(Spraying());
        // The flattened piece is hidden and its collider is off, leaving nothing for the drum to
        // hit a second time.
        Assert.False(pieces[0].ActiveSelf);
        Assert.False(pieces[0].GetComponent<MeshCollider>()!.Enabled);
        scene.Seconds(3);
        RollOver(pieces[1].Transform.Position);
        // 3 s and 1.9 s make 4.9 s since the first piece, just before the end. The 0.2 s that
        // follow pass the 5 s mark.
        scene.Seconds(1.9f);
        Assert.True(Spraying());
        scene.Seconds(0.2f);
        Assert.False(Spraying()); // 5 s after the first piece, though the second came 3 s later
        // Brings the clock to about 8.1 s, past 5 s from the second piece as well, so that piece
        // has not started a spray of its own.
        scene.Seconds(3);
        Assert.False(Spraying());

        RollOver(pieces[2].Transform.Position);
        Assert.True(Spraying());
        Assert.Equal(3, control.counter);
    }

    /// <summary>
    /// The zone is a trigger 3 m wide around the origin, so it reaches from -1.5 to 1.5 on each
    /// axis.
    /// </summary>
    private static (ToolScene Scene, Cleaner Cleaner, GameObject Zone) DropZone()
    {
        var scene = new ToolScene(2);
        var cleaner = scene.Object("Snow Cleaner").AddComponent<Cleaner>();
        var zone = scene.Box("Drop Zone", Vector3.Zero, new Vector3(3), trigger: true);
        zone.AddComponent<MinimapMarker>();
        var counter = zone.AddComponent<CleanerRockCounter>();
        counter.cl = cleaner;
        counter.chime = scene.Object("Zone Chime").AddComponent<AudioSource>();
        // Gives the source a silent clip, so there is something to be playing when the test asks.
        counter.chime.Clip = new AudioClip("chime", new float[44100]);
        return (scene, cleaner, zone);
    }

    /// <summary>
    /// Gravity is off because there is no floor under the rock. It stays at height 0 and moves only
    /// as the test sends it.
    /// </summary>
    private static (GameObject Rock, Rigidbody Body) Rock(ToolScene scene, string name, string tag, float x)
    {
        var rock = scene.Box(name, new Vector3(x, 0, 0), Vector3.One, tag: tag);
        rock.AddComponent<MinimapMarker>();
        var body = rock.AddComponent<Rigidbody>();
        body.UseGravity = false;
        return (rock, body);
    }

    [Fact]
    public void A_drop_zone_takes_one_rock_lights_up_and_the_rock_settles_out_of_the_way_never_counted_again()
    {
        var (scene, cleaner, zone) = DropZone();
        using var _ = scene;
        var pad = scene.Object("Pad", zone).AddComponent<MeshRenderer>();
        var counter = zone.GetComponent<CleanerRockCounter>()!;
        (counter.pad, counter.lit) = (pad, new Material(Color.White, name: "lit"));
        var (first, firstBody) = Rock(scene, "Rock A", "snowyRock", -4);
        var (second, _) = Rock(scene, "Rock B", "snowyRock", 4);
        scene.Steps(1);
        // The rock's front face is 2 m from the zone's edge. At 5 m/s the 30 steps carry it about
        // 2.5 m, enough to enter.
        firstBody.Velocity = new Vector3(5, 0, 0);
        scene.Steps(30);

        Assert.Equal(1, cleaner.counter);
        Assert.Equal("Untagged", first.Tag);
        Assert.True(firstBody.IsKinematic);
        Assert.False(first.GetComponent<BoxCollider>()!.Enabled); // nothing to run into
        Assert.False(first.GetComponent<MinimapMarker>()!.Enabled);
        Assert.True(counter.Counted);
        Assert.Same(counter.lit, pad.Material);
        Assert.False(zone.GetComponent<MinimapMarker>()!.Enabled);
        Assert.Equal(1, scene.LogCount("Counter : 1"));
        Assert.True(zone.GetComponent<CleanerRockCounter>()!.chime!.IsPlaying, "the zone chimes as it counts");
        // Gravity is off and the body is kinematic by now, so the drop of more than half a metre
        // measured below is not a physical fall.
        float restingAt = first.Transform.Position.Y;
        scene.Seconds(CleanerRockCounter.LitSeconds);
        Assert.False(zone.ActiveSelf);
        Assert.True(first.Transform.Position.Y < restingAt - 0.5f, "the delivered rock still stands where it was left");

        // The second rock is put in the middle of the zone after it has gone dark. It must keep
        // its tag, which leaves it free to be counted elsewhere.
        second.Transform.Position = Vector3.Zero;
        scene.Steps(3);
        Assert.Equal(1, cleaner.counter);
        Assert.Equal("snowyRock", second.Tag);
    }

    [Fact]
    public void A_body_with_another_tag_leaves_the_drop_zone_as_it_was()
    {
        var (scene, cleaner, zone) = DropZone();
        using var _ = scene;
        var (_, body) = Rock(scene, "Crate", "Untagged", -4);
        scene.Steps(1);
        // Same start, speed and number of steps as the rock that counts, so the tag is what makes
        // the difference.
        body.Velocity = new Vector3(5, 0, 0);
        scene.Steps(30);
        Assert.Equal(0, cleaner.counter);
        Assert.True(zone.ActiveSelf);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void Each_cleaner_part_moves_only_while_its_button_is_held_and_the_parts_are_independent()
    {
        using var scene = new ToolScene(2);
        var cleaner = scene.Object("Snow Cleaner").AddComponent<Cleaner>();
        // The clip runs 4 s, longer than any part is driven here, so no time is cut off at its
        // end. The animator starts disabled so that it does not play on its own.
        Animator Part(string name)
        {
            var part = scene.Object(name, cleaner.GameObject);
            var animator = part.AddComponent<Animator>();
            animator.Clip = new AnimationClip(name).Key("", 0, Pose.Of(part.Transform)).Key("", 4, Pose.Of(part.Transform) with { Position = Vector3.UnitY });
            animator.Enabled = false;
            return animator;
        }
        (cleaner.anim, cleaner.middleAnim, cleaner.containerAnim) = (Part("Main"), Part("Middle"), Part("Container"));
        scene.Steps(1);

        cleaner.OnPressed_UP();
        cleaner.OnMiddlePressed_UP();
        cleaner.OnContPressed_UP();
        scene.Seconds(1);
        cleaner.OnMiddleReleased_UP();
        // Down is pressed while the container's up is still held, and it must take over: 1 s up
        // and 0.5 s down leave 0.5.
        cleaner.OnContPressed_Down();
        scene.Seconds(0.5f);
        cleaner.OnReleased_UP();
        cleaner.OnContReleased_Down();
        // Nothing should move in this last second. The main part keeps its 1.5 s, and the
        // container does not go back to its unreleased up button.
        scene.Seconds(1);

        Assert.Equal([1.5f, 1f, 0.5f], new[] { cleaner.anim!.Time, cleaner.middleAnim!.Time, cleaner.containerAnim!.Time }.Select(t => MathF.Round(t, 2)));
    }
}

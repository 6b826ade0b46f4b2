/*
 * Checks a rock being ground down against the crusher's body, from first contact to bursting or
 * being let go. Grinding sets up the ground, a crusher with two solid parts, its sound and one
 * rock with its health bar. Tests start the rollers, then call GrindSteps, which pushes the rock
 * on and runs an exact number of wearing steps. Rock strength falls from 1 by 0.008 a step, so the
 * step counts and strengths in the tests depend on each other.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Cameras;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game.Tests.Vehicles;

public class CrushingTests
{
    private sealed class Grinding : IDisposable
    {
        public void Dispose() => Scene.Dispose();

        public readonly ToolScene Scene = new(1);
        public readonly Crusher Crusher;
        public readonly AudioSource Sound;
        public readonly GameObject Rock;
        public readonly CrusherRock Strength;
        public readonly ClickOrTapToExplode Breakable;
        public readonly BoxCollider Skirt;
        private readonly GameObject crusherBody;
        /// <summary>
        /// The crusher's near face is at z = -1 and the rock reaches 0.5 m from its centre. At
        /// -1.48 it overlaps the face by 2 cm, and at -6 it is 4.5 m clear.
        /// </summary>
        private readonly Vector3 apart = new(0, 0.5f, -6), touching = new(0, 0.5f, -1.48f);

        public Grinding()
        {
            Scene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50));
            crusherBody = Scene.Box("Snow Crusher", new Vector3(0, 1, 1), new Vector3(2, 2, 4));
            crusherBody.AddComponent<Rigidbody>().Mass = 8000; // driven, so free: a held rock still touches it
            // A second solid part where the rock touches, as the real crusher's body and skirt both meet a rock.
            var skirt = Scene.Object("Skirt", crusherBody);
            Skirt = skirt.AddComponent<BoxCollider>();
            Skirt.Size = new Vector3(2, 1.6f, 4);
            // The crusher goes on the solid body itself, so what touches the body touches the
            // crusher.
            Crusher = CrusherTests.Build(Scene, crusherBody);
            Sound = crusherBody.AddComponent<AudioSource>();
            Sound.Clip = new AudioClip("crushing", new float[44100]);
            Sound.Loop = true;
            crusherBody.AddComponent<GrindSound>().source = Sound;

            Rock = Scene.Box("Rock", apart, Vector3.One, tag: "snowyRock");
            Rock.AddComponent<Rigidbody>().Mass = 200;
            Rock.AddComponent<MeshRenderer>().Mesh = Mesh.Box();
            Rock.AddComponent<MeshExplosion>();
            Rock.AddComponent<MinimapMarker>();
            Strength = Rock.AddComponent<CrusherRock>();
            // The bar starts hidden, so seeing it means that grinding showed it.
            Strength.healthBarGO = Scene.Object("Health Bar", active: false);
            Strength.healthBar = Strength.healthBarGO.AddComponent<Image>();
            Breakable = Rock.AddComponent<ClickOrTapToExplode>();
            Breakable.obj = Crusher;
            // Lets the rock settle on the ground before a test begins.
            Scene.Steps(5);
        }

        /// <summary>Holds the rock against the crusher's side: the crusher's body is solid and the rock is pushed onto it.</summary>
        public void Touch()
        {
            var body = Rock.GetComponent<Rigidbody>()!;
            // The rock must be free before it gets a speed, because a kinematic body is not moved
            // by contacts and forces. The push of 0.5 m/s points at the crusher.
            body.IsKinematic = false;
            Rock.Transform.Position = touching;
            body.Velocity = new Vector3(0, 0, 0.5f);
        }

        public void Part()
        {
            var body = Rock.GetComponent<Rigidbody>()!;
            // Held, the rock stays where it is put and cannot roll back into contact.
            body.IsKinematic = true;
            Rock.Transform.Position = apart;
        }

        /// <summary>Physics steps of grinding after the one that starts the contact.</summary>
        public void GrindSteps(int steps)
        {
            Touch();
            // Contact may take a few steps to register, so this steps until the first wear shows.
            // That step counts as the first, which leaves steps - 1 to run. The rollers must be
            // running already, or the wait gives up after ten steps.
            int before = Ground;
            for (int wait = 0; Ground == before; wait++)
            {
                Assert.True(wait < 10, "the rock never started touching the running crusher");
                Scene.Steps(1);
            }
            Scene.Steps(steps - 1);
        }

        /// <summary>
        /// Works out the steps of wear so far from the strength lost. Rounding to a whole number
        /// removes the small errors that repeated float subtraction leaves, so 0.52 gives 0.48 /
        /// 0.008 = 60.
        /// </summary>
        private int Ground => (int)MathF.Round((1 - Strength.health) / ClickOrTapToExplode.WearPerStep);

        /// <summary>
        /// True only with the whole set of effects showing, so a single one missing makes it false.
        /// </summary>
        public bool EffectsOn => Crusher.CrushingEffects.All(e => e.ActiveSelf);
    }

    [Fact]
    public void A_rock_touching_the_stopped_crusher_loses_nothing_and_shows_no_bar()
    {
        using var g = new Grinding();
        g.Touch();
        g.Scene.Steps(20);
        Assert.Equal(1f, g.Strength.health);
        Assert.False(g.Strength.healthBarGO!.ActiveSelf);
        Assert.False(g.Sound.IsPlaying);
        Assert.Equal(1, g.Scene.LogCount("Name : Ground")); // resting on the ground is named once, not every step
    }

    [Fact]
    public void A_whole_rock_breaks_on_the_125th_step_of_grinding_and_counts_once()
    {
        using var g = new Grinding();
        g.Crusher.BottomControls();
        // 124 steps take 0.992, leaving 0.008: exactly one more step of strength.
        g.GrindSteps(124);
        Assert.True(g.Rock.ActiveSelf);
        Assert.True(g.Strength.healthBarGO!.ActiveSelf);
        Assert.True(g.EffectsOn);
        Assert.True(g.Sound.IsPlaying);
        Assert.True(g.Rock.GetComponent<Rigidbody>()!.IsKinematic); // held by the crusher
        Assert.Equal(g.Strength.health, g.Strength.healthBar!.FillAmount, 5);
        Assert.Equal(0, g.Crusher.counter);
        // Fetched now because the next step destroys the rock, and the explosion is checked after
        // that.
        var burst = g.Rock.GetComponent<MeshExplosion>()!;

        g.Scene.Steps(1);
        Assert.Equal(1, g.Crusher.counter);
        Assert.True(g.Rock.IsDestroyed);
        Assert.True(burst.HasExploded);
        Assert.False(g.Strength.healthBarGO.ActiveSelf);
        // Asks that no effect is left on, which is more than EffectsOn being false would show.
        Assert.DoesNotContain(g.Crusher.CrushingEffects, e => e.ActiveSelf);
        Assert.False(g.Sound.IsPlaying);
        // Further steps must not count the broken rock a second time.
        g.Scene.Steps(10);
        Assert.Equal(1, g.Crusher.counter);
        Assert.Equal(1, g.Scene.LogCount("Counter : 1"));
    }

    [Fact]
    public void A_rock_bursting_shakes_the_view_near_it_for_a_moment_and_not_while_it_is_ground()
    {
        using var g = new Grinding();
        var shake = CameraShake.Of(g.Scene.World);
        g.Crusher.BottomControls();
        g.GrindSteps(124);
        // Taken before the burst, while the rock still has a place in the scene.
        var behind = g.Rock.Transform.Position + new Vector3(0, 3, -8); // about where the crusher's camera stands
        Assert.Equal(0f, shake.Strength(behind));

        g.Scene.Steps(1);
        Assert.True(g.Rock.IsDestroyed);
        // Waits out the rise, so the shake is read near its peak.
        g.Scene.Seconds(Jolts.RockBurst.RiseSeconds);
        Assert.InRange(shake.Strength(behind), 0.4f, Jolts.RockBurst.Strength);
        // Another 60 m back the burst must not be felt at all.
        Assert.Equal(0f, shake.Strength(behind + new Vector3(0, 0, -60)));
        g.Scene.Seconds(Jolts.RockBurst.Seconds);
        Assert.Equal(0f, shake.Strength(behind));
    }

    [Fact]
    public void A_rock_let_go_keeps_the_strength_it_lost_and_grinding_resumes_from_it()
    {
        using var g = new Grinding();
        g.Crusher.UpperControls();
        g.GrindSteps(60);
        // 60 steps at 0.008 take 0.48 from a whole rock. The rock touches two solid parts, but a
        // step costs it only one share.
        Assert.Equal(0.52f, g.Strength.health, 4);
        g.Part();
        g.Scene.Steps(3);
        // The flag is set while the rock is let go and cleared again when grinding resumes.
        Assert.True(g.Breakable.flag);
        Assert.False(g.Strength.healthBarGO!.ActiveSelf);
        Assert.False(g.EffectsOn);
        Assert.Equal(0.52f, g.Strength.health, 4);

        g.GrindSteps(1);
        Assert.True(g.Strength.healthBarGO.ActiveSelf);
        Assert.False(g.Breakable.flag);
        // One more step takes 0.008 from 0.52, so the bar picks up at 0.512 and not from full.
        Assert.Equal(0.512f, g.Strength.healthBar!.FillAmount, 4);
    }

    [Fact]
    public void Stopping_the_rollers_while_grinding_stops_the_loss_and_the_bar_stays_until_the_rock_is_let_go()
    {
        using var g = new Grinding();
        g.Crusher.BottomControls();
        g.GrindSteps(30);
        // The second call switches the rollers off while the rock is still in contact.
        g.Crusher.BottomControls();
        float left = g.Strength.health;
        g.Scene.Steps(30);
        // Compared exactly: not even one step of wear may slip in after the stop.
        Assert.Equal(left, g.Strength.health);
        Assert.True(g.Strength.healthBarGO!.ActiveSelf);
    }

    /// <summary>
    /// The two rows end one contact early and late in the grinding, with 0.76 and 0.2 of the
    /// strength left.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(100)]
    public void A_rock_the_crusher_touches_with_two_parts_bursts_when_one_of_them_lets_go(int stepsBeforeLetGo)
    {
        using var g = new Grinding();
        g.Crusher.BottomControls();
        g.GrindSteps(stepsBeforeLetGo);
        Assert.True(g.Breakable.Touched);
        g.Skirt.Enabled = false; // the skirt's contact ends, the body's lasts
        g.Scene.Steps(1);
        // One part's contact ending must not count as the rock being let go while the other still
        // holds.
        Assert.True(g.Breakable.Touched);
        Assert.True(g.Strength.healthBarGO!.ActiveSelf);
        Assert.True(g.Sound.IsPlaying);

        for (int wait = 0; !g.Rock.IsDestroyed; wait++)
        {
            // After 30 steps about 95 remain, so 200 is ample and only a rock that stopped wearing
            // reaches it.
            Assert.True(wait < 200, $"the rock stood at {g.Strength.health} and never burst");
            g.Scene.Steps(1);
        }
        Assert.Equal(1, g.Crusher.counter);
        // Two touching parts must still lead to a single explosion.
        Assert.Equal(1, g.Scene.LogCount("StartExplosion"));
        Assert.False(g.Strength.healthBarGO.ActiveSelf);
    }

    [Fact]
    public void A_rock_already_against_the_crusher_when_its_rollers_start_is_ground_and_bursts()
    {
        using var g = new Grinding();
        g.Touch();
        // The contact begins with the rollers stopped, so no new touch follows when they start.
        // Grinding has to pick up from a contact that is already there.
        g.Scene.Steps(10);
        Assert.True(g.Breakable.Touched);
        g.Crusher.BottomControls();
        g.Scene.Steps(1);
        Assert.True(g.Strength.healthBarGO!.ActiveSelf);
        // 131 steps with the rollers on, a little over the 125 a whole rock lasts.
        g.Scene.Steps(130);
        Assert.True(g.Rock.IsDestroyed);
        Assert.Equal(1, g.Crusher.counter);
    }

    [Fact]
    public void A_rock_the_crusher_backs_away_from_is_let_go_and_falls_free()
    {
        using var g = new Grinding();
        g.Crusher.BottomControls();
        g.GrindSteps(20);
        var body = g.Rock.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);
        // The held rock does not move by itself, so switching off both colliders stands in for the
        // crusher driving away.
        g.Skirt.Enabled = false;
        g.Crusher.GetComponent<Collider>()!.Enabled = false; // both parts gone from the rock
        g.Scene.Steps(2);
        Assert.False(g.Breakable.Touched);
        // Grinding made the rock kinematic, and letting go must undo that or it would hang in
        // place.
        Assert.False(body.IsKinematic);
        Assert.False(g.Strength.healthBarGO!.ActiveSelf);
    }
}

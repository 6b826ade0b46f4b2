/*
 * Checks the crusher's controls on their own: the toggles that spin the rollers, the arm that
 * turns towards one of two poses, and the catch zones that count rocks. Build puts together a
 * crusher with its rollers, arm, poses and buttons, and CrushingTests uses it too. The private
 * helpers make its parts and read their state back, relying on the order in which children were
 * added.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Tweens;

namespace Tarnwick.Game.Tests.Vehicles;

public class CrusherTests
{
    /// <summary>
    /// The tests compare these by reference, so they must stay four separate objects. The P
    /// pictures are expected while rollers run and the S pictures once they stop.
    /// </summary>
    private static readonly Texture UpP = new(1, 1, name: "upP"), UpS = new(1, 1, name: "upS"), DownP = new(1, 1, name: "downP"), DownS = new(1, 1, name: "downS");

    /// <summary>
    /// Adds the crusher to the given object, or to a new one when none is given. CrushingTests
    /// passes a solid body so that rocks can touch it.
    /// </summary>
    internal static Crusher Build(ToolScene scene, GameObject? on = null)
    {
        var crusher = (on ?? scene.Object("Snow Crusher")).AddComponent<Crusher>();
        crusher.leftRoller = Roller(scene, "Left Roller", crusher.GameObject);
        crusher.rightRoller = Roller(scene, "Right Roller", crusher.GameObject);
        var arm = scene.Object("Upper Arm", crusher.GameObject);
        // The spinner must be added before the chips, because Tweens reads the arm's first child.
        Spinner(scene, "Upper Roller", arm);
        for (int i = 1; i <= 3; i++) scene.Object($"Chips {i}", arm, active: false);
        crusher.upperRoller = arm;
        // The arm starts unturned, midway between poses 0.4 radians to either side.
        crusher.upROT = scene.Object("Arm Up", crusher.GameObject).Transform;
        crusher.upROT.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f);
        crusher.downROT = scene.Object("Arm Down", crusher.GameObject).Transform;
        crusher.downROT.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        crusher.upBtn = ToggleButton(scene, "UpperControls");
        crusher.downBtn = ToggleButton(scene, "BottomControls");
        (crusher.upP, crusher.upS, crusher.downP, crusher.downS) = (UpP, UpS, DownP, DownS);
        // The share of the remaining way the arm turns in a frame, here a fifth.
        crusher.speed = 0.2f;
        return crusher;
    }

    /// <summary>
    /// The teeth come first and the chips second, since Tweens expects the teeth as child 0.
    /// </summary>
    private static GameObject Roller(ToolScene scene, string name, GameObject parent)
    {
        var roller = Spinner(scene, name, parent);
        Spinner(scene, "Teeth", roller);
        scene.Object("Chips", roller, active: false);
        return roller;
    }

    private static GameObject Spinner(ToolScene scene, string name, GameObject parent)
    {
        var part = scene.Object(name, parent);
        // Starts switched off, so a tween found running was started by the crusher.
        part.AddComponent<RotationTween>().Enabled = false;
        return part;
    }

    private static Button ToggleButton(ToolScene scene, string name)
    {
        var obj = scene.Object(name);
        // The crusher's state is read through Button.Image, so the button needs a picture on its
        // object.
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    /// <summary>
    /// In order: left roller, left teeth, right roller, right teeth, upper roller. BottomControls
    /// drives the first four and UpperControls the last.
    /// </summary>
    private static bool[] Tweens(Crusher c) =>
        [c.leftRoller!.GetComponent<RotationTween>()!.Enabled, c.leftRoller.Transform.GetChild(0).GameObject.GetComponent<RotationTween>()!.Enabled,
         c.rightRoller!.GetComponent<RotationTween>()!.Enabled, c.rightRoller.Transform.GetChild(0).GameObject.GetComponent<RotationTween>()!.Enabled,
         c.upperRoller!.Transform.GetChild(0).GameObject.GetComponent<RotationTween>()!.Enabled];

    [Fact]
    public void Each_toggle_starts_and_stops_its_rollers_and_its_button_shows_running_or_stopped()
    {
        using var scene = new ToolScene(1);
        var crusher = Build(scene);
        crusher.BottomControls();
        Assert.Equal([true, true, true, true, false], Tweens(crusher));
        Assert.Same(DownP, crusher.downBtn!.Image!.Picture);
        crusher.UpperControls();
        Assert.Equal([true, true, true, true, true], Tweens(crusher));
        Assert.Same(UpP, crusher.upBtn!.Image!.Picture);
        Assert.True(crusher.IsRunning);

        // The same call that started the lower rollers now stops them, and the upper one must keep
        // spinning.
        crusher.BottomControls();
        Assert.Equal([false, false, false, false, true], Tweens(crusher));
        Assert.Same(DownS, crusher.downBtn.Image.Picture);
        Assert.False(crusher.BottomRollFlag);
        crusher.UpperControls();
        Assert.Same(UpS, crusher.upBtn.Image.Picture);
        Assert.False(crusher.IsRunning);
    }

    /// <summary>
    /// The angle in radians between two rotations. A quaternion and its negative are the same
    /// rotation, hence Abs, and Clamp keeps a dot product rounded just above 1 from turning Acos
    /// into NaN. For a turn of 0.4 the dot is cos 0.2, which gives 0.4 back.
    /// </summary>
    private static float AngleTo(Transform arm, Transform target) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(arm.Rotation, target.Rotation)), 0f, 1f));

    [Fact]
    public void With_both_arm_buttons_held_the_arm_follows_the_one_pressed_last_by_a_share_of_the_way_each_frame()
    {
        using var scene = new ToolScene(1);
        var crusher = Build(scene);
        var arm = crusher.upperRoller!.Transform;
        crusher.OnPressed_Down();
        crusher.OnPressed_UP();
        float before = AngleTo(arm, crusher.upROT!);
        scene.Steps(1);
        // At speed 0.2 the first step closes a fifth of the gap: 0.4 becomes 0.32.
        Assert.Equal(before * 0.8f, AngleTo(arm, crusher.upROT!), 2);

        crusher.OnReleased_Down(); // the other button: the arm keeps rising
        // After 31 steps in all about 0.4 × 0.8^31, or 0.0004, is left.
        scene.Steps(30);
        Assert.True(AngleTo(arm, crusher.upROT!) < 0.001f);

        crusher.OnPressed_Down();
        scene.Steps(2);
        // The up button was never released, yet letting go of the one being followed leaves the
        // arm where it is.
        crusher.OnReleased_Down();
        var stopped = arm.Rotation;
        scene.Steps(10);
        Assert.Equal(stopped, arm.Rotation);
    }

    /// <summary>
    /// The arm starts 0.4 from the lower pose. Speed 0 leaves all of it, 1 closes it in one step,
    /// and 3 must end on the pose too, not beyond it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0.4f)]
    [InlineData(3f, 0f)]
    public void The_arm_snaps_at_speed_one_and_never_moves_at_zero(float speed, float angleLeft)
    {
        using var scene = new ToolScene(1);
        var crusher = Build(scene);
        crusher.speed = speed;
        crusher.OnPressed_Down();
        scene.Steps(1);
        Assert.Equal(angleLeft, AngleTo(crusher.upperRoller!.Transform, crusher.downROT!), 3);
    }

    /// <summary>
    /// A rock counts when it is held and the roller at its own catch spins. The second row spins
    /// the wrong roller and the last has a loose rock, so both give 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, 1)]
    [InlineData(false, true, false, true, 0)]
    [InlineData(false, true, true, true, 1)]
    [InlineData(true, true, false, false, 0)]
    public void A_roller_counts_a_held_rock_passing_it_only_while_it_spins(bool bottomSpins, bool upperSpins, bool atUpper, bool held, int counted)
    {
        using var scene = new ToolScene(1);
        var crusher = Build(scene);
        if (bottomSpins) crusher.BottomControls();
        if (upperSpins) crusher.UpperControls();
        var zone = scene.Box(atUpper ? "Upper Catch" : "Lower Catch", Vector3.Zero, new Vector3(2), trigger: true);
        if (atUpper) zone.AddComponent<CrusherUpperRoller>().obj = crusher;
        else zone.AddComponent<CrusherLowerRoller>().obj = crusher;
        // The rock starts outside the 2 m zone and is moved in after a step, so the zone sees it
        // enter.
        var rock = scene.Box("Rock", new Vector3(0, 0, -5), Vector3.One, tag: "snowyRock");
        var body = rock.AddComponent<Rigidbody>();
        // Without gravity a loose rock stays in the zone instead of falling out before it could be
        // counted.
        body.UseGravity = false;
        body.IsKinematic = held;
        scene.Steps(1);
        rock.Transform.Position = Vector3.Zero;
        if (!held) body.Velocity = Vector3.Zero;
        scene.Steps(2);

        Assert.Equal(counted, crusher.counter);
        Assert.Equal(held && counted == 0, body.IsKinematic); // a counted rock is let go
    }
}

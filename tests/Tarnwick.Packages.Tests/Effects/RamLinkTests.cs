/*
 * Checks that RamLink aims a ram at a pin on a turning arm and slides the rod so that its tip
 * meets the pin. The arm and the ram both hang from one body, so turning the arm moves the pin
 * relative to the ram, and the link has to follow when the world runs.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Tests.Support;
using Tarnwick.Packages.Tweens;

namespace Tarnwick.Packages.Tests.Effects;

public class RamLinkTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    [InlineData(-70f)]
    public void The_rod_tip_stays_on_its_pin_as_the_joint_turns(float degrees)
    {
        using var yard = new Yard();
        var body = new GameObject("Body");
        // Placed off the origin so that mixing up local and world positions would show.
        body.Transform.Position = new Vector3(3, 1, -2);
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(body.Transform, worldPositionStays: false);
        arm.Transform.LocalPosition = new Vector3(0, 1, 0);
        var pin = new GameObject("Pin");
        pin.Transform.SetParent(arm.Transform, worldPositionStays: false);
        pin.Transform.LocalPosition = new Vector3(0, 0, 2.5f);

        var ram = new GameObject("Ram");
        ram.Transform.SetParent(body.Transform, worldPositionStays: false);
        ram.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        var rod = new GameObject("Rod");
        rod.Transform.SetParent(ram.Transform, worldPositionStays: false);
        var link = ram.AddComponent<RamLink>();
        link.End = pin.Transform;
        link.Rod = rod.Transform;
        link.RodLength = 1.2f;

        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);
        yard.Run(0.1f);

        // The rod's position is its middle, so the tip is half its length, 0.6, further along Y.
        // With the arm at 0° the pin is √(2² + 1²) ≈ 2.236 from the ram, which puts the rod's
        // middle about 1.636 along the barrel.
        var tip = ram.Transform.TransformPoint(rod.Transform.LocalPosition + Vector3.UnitY * link.RodLength / 2);
        Assert.True(Vector3.Distance(tip, pin.Transform.Position) < 1e-3f, $"rod tip at {tip}, pin at {pin.Transform.Position}");
        Assert.True(Vector3.Dot(ram.Transform.Up, Vector3.Normalize(pin.Transform.Position - ram.Transform.Position)) > 0.9999f, "the barrel points at the pin");
    }
}

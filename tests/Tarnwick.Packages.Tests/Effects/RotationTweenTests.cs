/*
 * Checks that RotationTween turns an object about its own axis at the set speed, and that
 * disabling it stops the turn.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Tests.Support;
using Tarnwick.Packages.Tweens;

namespace Tarnwick.Packages.Tests.Effects;

public class RotationTweenTests
{
    [Fact]
    public void Spins_about_its_local_axis_only_while_enabled()
    {
        using var yard = new Yard();
        var roller = new GameObject("Roller");
        roller.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2); // lying on its side
        var tween = roller.AddComponent<RotationTween>();
        tween.Axis = Vector3.UnitY;
        tween.DegreesPerSecond = 90;
        var axisBefore = roller.Transform.Up;
        yard.Run(1);
        // One second at 90° a second is a quarter turn. The spin stands on the right of the
        // product, so it acts in the roller's own frame; the other order would spin it about the
        // parent's Y.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, roller.Transform.LocalRotation)) > 0.9999f);
        Assert.True(Vector3.Distance(axisBefore, roller.Transform.Up) < 1e-4f, "the spin axis itself stays put");

        tween.Enabled = false;
        var frozen = roller.Transform.LocalRotation;
        yard.Run(1);
        // Exact equality is meant: a disabled tween must not touch the rotation at all.
        Assert.Equal(frozen, roller.Transform.LocalRotation);
    }
}

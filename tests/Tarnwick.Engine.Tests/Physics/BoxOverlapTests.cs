/*
 * Draws 2000 random pairs of boxes for each kind of turn and checks that OverlapTest.Overlap
 * answers as Jitter2's NarrowPhase.Overlap does. The general test takes sizes, positions and turns
 * directly, while OverlapTest takes shapes, so Placed first puts each box on a posed rigid body.
 * Pairs too close to touching are skipped, and the counts at the end prove that enough pairs of
 * both outcomes were compared.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>The trigger pass's own box test agrees with Jitter2's general narrow phase on boxes posed every which way.</summary>
public class BoxOverlapTests
{
    [Theory]
    [InlineData(Turns.BothAnyWay)]
    [InlineData(Turns.FirstSquare)]
    [InlineData(Turns.Alike)]
    public void Two_boxes_overlap_exactly_when_the_general_narrow_phase_says_they_do(Turns turns)
    {
        using var world = new Jitter2.World();
        // A fixed seed for each kind of turn, 1234 to 1236, draws the same cases in each run, so a
        // reported case number can be found again.
        var random = new Random(1234 + (int)turns);
        int decided = 0, overlapping = 0;
        for (int i = 0; i < 2000; i++)
        {
            JVector sizeA = Size(random), sizeB = Size(random);
            JVector positionA = Position(random), positionB = Position(random);
            var turnA = turns == Turns.FirstSquare ? JQuaternion.Identity : Turn(random);
            // Alike gives both boxes parallel edges. Cross products of parallel edges are zero, a
            // special case for tests that look for separating axes.
            var turnB = turns == Turns.Alike ? turnA : Turn(random);
            bool General(float scale) =>
                NarrowPhase.Overlap(new BoxShape(sizeA * scale), new BoxShape(sizeB * scale), turnA, turnB, positionA, positionB);
            // Both boxes are shrunk and grown by 2 percent. Unit boxes with centres 1.01 apart
            // along a shared axis are separate at 0.98 and overlap at 1.02, so that pair is
            // skipped.
            if (General(0.98f) != General(1.02f)) continue; // too near touching for either test to be sure

            var a = Placed(world, sizeA, positionA, turnA);
            var b = Placed(world, sizeB, positionB, turnB);
            bool expected = General(1f);
            Assert.True(expected == OverlapTest.Overlap(a, b), $"case {i}: expected overlap {expected}");
            Assert.True(expected == OverlapTest.Overlap(b, a), $"case {i} swapped: expected overlap {expected}");
            // Removing both bodies keeps the world down to the one pair under test.
            world.Remove(a.RigidBody);
            world.Remove(b.RigidBody);
            decided++;
            if (expected) overlapping++;
        }
        Assert.True(decided > 1500, $"only {decided} cases decided");
        // With 1600 pairs decided, between 320 and 1280 must overlap; a test that gave one fixed
        // answer could not pass.
        Assert.InRange(overlapping, decided / 5, decided * 4 / 5); // both answers well represented
    }

    public enum Turns { BothAnyWay, FirstSquare, Alike }

    private static BoxShape Placed(Jitter2.World world, JVector size, JVector position, JQuaternion turn)
    {
        var body = world.CreateRigidBody();
        var shape = new BoxShape(size);
        body.AddShape(shape);
        body.Position = position;
        body.Orientation = turn;
        return shape;
    }

    private static JVector Size(Random random) => new(Between(random, 0.2f, 3f), Between(random, 0.2f, 3f), Between(random, 0.2f, 3f));

    private static JVector Position(Random random) => new(Between(random, -1.5f, 1.5f), Between(random, -1.5f, 1.5f), Between(random, -1.5f, 1.5f));

    private static JQuaternion Turn(Random random) =>
        JQuaternion.Normalize(new JQuaternion(Between(random, -1, 1), Between(random, -1, 1), Between(random, -1, 1), Between(random, -1, 1)));

    private static float Between(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}

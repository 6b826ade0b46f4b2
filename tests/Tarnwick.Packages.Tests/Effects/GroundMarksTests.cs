/*
 * Drags a point over ground and checks the marks it leaves: their spacing and pose, the fixed-size
 * ring that holds them, and the places where none belong. Trail sets up the source and the marks,
 * Drive moves the source a small step per frame, and Shown collects the marks now active in the
 * world. The marks are made only once something draws the world, so Trail calls Show unless a test
 * wants it undrawn.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Effects;

public class GroundMarksTests
{
    /// <summary>A point carried over the yard's ground at <paramref name="height"/>, leaving marks from a ring of <paramref name="capacity"/>, in a world drawn as a window's is unless told otherwise.</summary>
    private static (Yard Yard, Transform Source, GroundMarks Marks) Trail(float height = 0.5f, int capacity = 20, bool drawn = true)
    {
        var yard = new Yard();
        if (drawn) yard.Show();
        var source = new GameObject("Wheel").Transform;
        source.Position = new Vector3(0, height, 0);
        var marks = new GameObject("Tracks").AddComponent<GroundMarks>();
        marks.Sources = [source];
        // The usual height of 0.5 lies within this reach, and a test that wants no marks raises
        // the source above it.
        marks.Reach = 1f;
        marks.Spacing = 0.5f;
        marks.Capacity = capacity;
        marks.Mark = Mesh.Plane();
        marks.Material = new Material(Color.White);
        yard.Run(0.05f);
        return (yard, source, marks);
    }

    /// <summary>
    /// Looks only at active marks. Ring members not yet laid also exist as objects but are
    /// inactive.
    /// </summary>
    private static List<Transform> Shown(Yard yard) =>
        yard.World.AllObjects.Where(o => o.Name == "Tracks mark" && o.ActiveInHierarchy).Select(o => o.Transform).ToList();

    /// <summary>Moves the source along +X by <paramref name="metres"/> in small steps, a frame each.</summary>
    private static void Drive(Yard yard, Transform source, float metres, float step = 0.1f)
    {
        // The source moves before the frame runs, so each frame sees the new place. Adding up 0.1
        // as a float can cause one extra step, so a drive may end up to a step beyond the distance
        // asked.
        for (float gone = 0; gone < metres; gone += step)
        {
            source.Position += new Vector3(step, 0, 0);
            yard.Run((float)Yard.FrameSeconds);
        }
    }

    [Fact]
    public void A_source_over_the_ground_lays_marks_along_its_path_lying_on_the_ground_and_pointing_its_way()
    {
        var (yard, source, marks) = Trail();
        using var _ = yard;
        Drive(yard, source, 5f);
        var shown = Shown(yard);
        // The lower bound leaves room for the first mark, which may need some travel before it is
        // laid.
        Assert.InRange(shown.Count, 8, 10); // one every half metre
        Assert.Equal(shown.Count, marks.ShownCount);
        foreach (var mark in shown)
        {
            // Marks sit slightly above the ground at Y = 0, never in it.
            Assert.InRange(mark.Position.Y, 0.005f, 0.05f);
            Assert.InRange(mark.Position.X, 0f, 5.1f);
            Assert.True(Vector3.Dot(mark.Up, Vector3.UnitY) > 0.999f, "a mark lies flat on flat ground");
            // The absolute value accepts a mark facing either way along the path.
            Assert.True(MathF.Abs(Vector3.Dot(mark.Forward, Vector3.UnitX)) > 0.999f, "a mark runs the way the source went");
            // Z is the mark's length along the path; it may not be shorter than the half-metre
            // spacing.
            Assert.InRange(mark.LocalScale.Z, 0.5f, 0.7f);
        }
    }

    [Fact]
    public void The_ring_never_grows_the_newest_marks_replace_the_oldest()
    {
        var (yard, source, _) = Trail(capacity: 6);
        using var _ = yard;
        // Taken once the ring exists, so a later rise would mean marks are being created instead
        // of reused.
        int before = yard.World.AllObjects.Count;
        Drive(yard, source, 12f);
        var shown = Shown(yard);
        Assert.Equal(6, shown.Count);
        Assert.Equal(before, yard.World.AllObjects.Count);
        // Twelve metres lay about 24 marks, and the last six cover 3 m. With 0.6 m of slack, the
        // oldest must lie beyond x = 8.4; leftover early marks would fail.
        Assert.True(shown.Min(m => m.Position.X) > 12f - 6 * 0.5f - 0.6f, "the marks shown are the last six");
    }

    /// <summary>Where no mark belongs: too high over the ground, and on a body that moves.</summary>
    [Theory]
    [InlineData(1.6f, false)]
    [InlineData(0.5f, true)]
    public void No_marks_above_the_reach_or_on_a_moving_body(float height, bool overBody)
    {
        var (yard, source, _) = Trail(height);
        using var _ = yard;
        if (overBody)
        {
            var deck = new GameObject("Deck");
            // The deck's top is at 0.3, only 0.2 below the source and well within reach, and it
            // spans x = -5 to 15 under the whole drive. Only its rigidbody can keep marks away.
            deck.Transform.Position = new Vector3(5, 0.2f, 0);
            deck.AddComponent<BoxCollider>().Size = new Vector3(20, 0.2f, 4);
            // Kinematic and standing still, the deck must still count as a moving body.
            deck.AddComponent<Rigidbody>().IsKinematic = true;
            yard.Run(0.05f);
        }
        Drive(yard, source, 5f);
        Assert.Empty(Shown(yard));
    }

    [Fact]
    public void Where_nothing_draws_the_world_no_ring_is_made_and_no_mark_laid_until_something_does()
    {
        var (yard, source, marks) = Trail(drawn: false);
        using var _ = yard;
        int before = yard.World.AllObjects.Count;
        Drive(yard, source, 3f);
        // Undrawn, the ring itself must not be created, not even as inactive objects.
        Assert.Equal(before, yard.World.AllObjects.Count);
        Assert.Equal(0, marks.ShownCount);

        yard.Show();
        Drive(yard, source, 3f);
        // The whole ring of 20 appears at once, so this counts inactive marks as well.
        Assert.Equal(20, yard.World.AllObjects.Count(o => o.Name == "Tracks mark"));
        // Only the second 3 m may show, at two marks a metre; the undrawn stretch isn't made up
        // afterwards.
        Assert.InRange(Shown(yard).Count, 4, 6);
        Assert.Equal(Shown(yard).Count, marks.ShownCount);
    }

    [Fact]
    public void Marks_on_ground_that_is_taken_away_go_with_it()
    {
        var (yard, source, marks) = Trail();
        using var _ = yard;
        var piece = new GameObject("Snow Piece");
        // The piece covers x = 0 to 3 with its top at 0.1, so a 6 m drive lays about half its
        // marks on it and half on the ground beyond.
        piece.Transform.Position = new Vector3(1.5f, 0.05f, 0);
        piece.AddComponent<BoxCollider>().Size = new Vector3(3, 0.1f, 2);
        yard.Run(0.05f);
        Drive(yard, source, 6f);
        int all = Shown(yard).Count;
        // Makes sure some marks did land on the piece, or their removal would prove nothing.
        Assert.Contains(Shown(yard), m => m.Position.Y > 0.1f);

        piece.SetActive(false);
        yard.Run(0.05f);
        var left = Shown(yard);
        Assert.All(left, m => Assert.True(m.Position.Y < 0.1f, $"a mark hangs at {m.Position} where the piece was"));
        // At least four marks must go with the piece, and at least three on the bare ground must
        // stay.
        Assert.InRange(left.Count, 3, all - 4);
        Assert.Equal(left.Count, marks.ShownCount);
    }
}

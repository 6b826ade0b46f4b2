/*
 * Blows up a rock and follows the fragments from burst to removal. Rock builds an object with a
 * look, a collider, a body and the explosion component, and lets it settle; tests then send it
 * "Explode" by message name and run the yard. A short run follows each message before Fragments
 * looks for the pieces by object name. Later waits are fractions or multiples of the component's
 * own Lifetime, so the tests hold if that is changed.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Effects;

public class MeshExplosionTests
{
    /// <summary>
    /// The caller sets how many fragments to ask for and must dispose the yard. Half a second of
    /// running comes before the burst.
    /// </summary>
    private static (Yard Yard, GameObject Rock, MeshExplosion Burst) Rock(int fragments = 16)
    {
        var yard = new Yard();
        var rock = new GameObject("Rock");
        rock.Transform.Position = new Vector3(0, 0.6f, 0);
        rock.Transform.LocalScale = new Vector3(1.2f);
        var look = rock.AddComponent<MeshRenderer>();
        look.Mesh = Mesh.Sphere();
        look.Material = new Material(Color.Gray);
        rock.AddComponent<BoxCollider>();
        rock.AddComponent<Rigidbody>().Mass = 500;
        var burst = rock.AddComponent<MeshExplosion>();
        burst.FragmentCount = fragments;
        yard.Run(0.5f);
        return (yard, rock, burst);
    }

    private static List<GameObject> Fragments(Yard yard) =>
        yard.World.AllObjects.Where(o => o.Name == "Fragment").ToList();

    [Theory]
    [InlineData(16, 16)]
    [InlineData(2, MeshExplosion.MinFragments)]
    [InlineData(500, MeshExplosion.MaxFragments)]
    public void Explode_bursts_the_mesh_into_flying_fragments_that_vanish_within_a_few_seconds(int asked, int expected)
    {
        var (yard, rock, burst) = Rock(asked);
        using var _ = yard;
        rock.SendMessage("Explode");
        // The fragments must outlive the rock, so they can't hang beneath it or rely on its
        // component to move and remove them.
        GameObject.Destroy(rock); // as a breaking rock does right after
        yard.Run(0.02f);
        var fragments = Fragments(yard);
        // Requests outside the limits are clamped: 2 is raised to the minimum and 500 cut to the
        // maximum, while 16 is used as it is.
        Assert.Equal(expected, fragments.Count);
        Assert.All(fragments, f => Assert.NotNull(f.GetComponent<Rigidbody>()));

        var centre = new Vector3(0, 0.6f, 0);
        yard.Run(0.4f);
        // Takes the farthest fragment's distance from the rock's centre, so one piece beyond a
        // metre is enough.
        float spread = fragments.Max(f => Vector3.Distance(f.Transform.Position, centre));
        Assert.True(spread > 1f, $"fragments only {spread:0.00} m apart");

        // With the 0.42 seconds already run, this goes past the lifetime counted from the burst.
        yard.Run(burst.Lifetime);
        Assert.Empty(Fragments(yard));
        // The object that grouped the fragments has to go too, or each explosion would leave an
        // empty one in the world.
        Assert.DoesNotContain(yard.World.AllObjects, o => o.Name == "Rock fragments");
    }

    [Fact]
    public void The_exploded_object_stops_drawing_and_colliding_and_a_second_message_does_nothing()
    {
        var (yard, rock, burst) = Rock();
        using var _ = yard;
        rock.BroadcastMessage("Explode");
        // Sent before any frame runs, so the first message must mark the rock as exploded at once.
        // A second burst would make 32 fragments.
        rock.BroadcastMessage("Explode");
        yard.Run(0.02f);
        Assert.True(burst.HasExploded);
        Assert.False(rock.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(rock.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(16, Fragments(yard).Count);
    }

    [Fact]
    public void Fragments_shrink_away_before_they_are_removed()
    {
        var (yard, rock, burst) = Rock();
        using var _ = yard;
        rock.SendMessage("Explode");
        yard.Run(0.02f);
        // The shrinking is read from the fragment's child, not from the fragment object that
        // carries the rigidbody.
        var piece = Fragments(yard)[0].Transform.GetChild(0);
        var full = piece.LocalScale.X;
        yard.Run(burst.Lifetime * 0.9f);
        // At nine tenths of its life the piece must be under half size yet still visible, which
        // rules out both a sudden removal and shrinking away too early.
        Assert.InRange(piece.LocalScale.X, 0.01f * full, 0.5f * full);
    }
}

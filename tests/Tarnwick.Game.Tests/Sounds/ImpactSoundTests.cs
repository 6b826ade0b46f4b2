/*
 * Drops a 1-unit box onto flat ground and reads the volume of its ImpactSound's source. Dropped
 * builds the scene for a given height; LoudestKnock runs it for 2.5 s and returns the peak, which
 * is then compared between heights. Loudness is also checked alone, at and beyond its limits.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game.Tests.Sounds;

/// <summary>Boxes dropped onto the ground from several heights, with the knock each landing makes.</summary>
public class ImpactSoundTests
{
    private static (World World, ImpactSound Impact) Dropped(float height)
    {
        var world = new World();
        var ground = new GameObject(world, "Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(50, 1, 50);
        var rock = new GameObject(world, "Rock");
        // The box's centre is half a unit above its underside and the ground's top is at y = 0, so
        // height is the gap to fall.
        rock.Transform.Position = new Vector3(0, 0.5f + height, 0);
        rock.AddComponent<BoxCollider>().Size = Vector3.One;
        rock.AddComponent<Rigidbody>().Mass = 500;
        var impact = rock.AddComponent<ImpactSound>();
        impact.source = rock.AddComponent<AudioSource>();
        impact.source.Clip = new AudioClip("knock", new float[4410]);
        return (world, impact);
    }

    /// <summary>The loudest knock while the box falls and settles.</summary>
    private static float LoudestKnock(float height)
    {
        var (world, impact) = Dropped(height);
        using var _ = world;
        float loudest = 0;
        for (int i = 0; i < 150; i++)
        {
            world.Step(1.0 / 60);
            // Volume counts only while the source plays, so a landing without a knock returns 0.
            if (impact.source.IsPlaying) loudest = Math.Max(loudest, impact.source.Volume);
        }
        return loudest;
    }

    [Fact]
    public void A_landing_knocks_by_how_hard_it_lands_and_a_rock_set_down_is_silent()
    {
        float[] heights = [0.01f, 0.3f, 1f, 4f];
        var knocks = heights.Select(LoudestKnock).ToArray();
        Assert.Equal(0f, knocks[0]);
        Assert.True(knocks[2] > knocks[1] && knocks[3] > knocks[2], string.Join(", ", knocks));
        Assert.True(knocks[3] > 0.7f, string.Join(", ", knocks));
    }

    [Fact]
    public void A_resting_rock_makes_no_sound_however_long_it_lies()
    {
        var (world, impact) = Dropped(1f);
        using var _ = world;
        // Two seconds for the 1-unit fall and the settling go unchecked; the ten seconds after
        // them must be silent.
        for (int i = 0; i < 120; i++) world.Step(1.0 / 60);
        for (int i = 0; i < 600; i++)
        {
            world.Step(1.0 / 60);
            Assert.False(impact.source.IsPlaying);
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(ImpactSound.Floor, 0f)]
    [InlineData(ImpactSound.Full, 1f)]
    [InlineData(30f, 1f)]
    public void Loudness_has_a_floor_and_a_ceiling(float speed, float loudness)
    {
        // Both limits are inclusive: Floor itself gives 0, Full gives 1, and a speed beyond Full
        // stays at 1.
        Assert.Equal(loudness, ImpactSound.Loudness(speed), 3);
    }
}

/*
 * Feeds four rocks to a GrindSound one at a time and reads its source's volume and pitch after
 * each, then takes them away again. A rock can leave by Let or by being destroyed, and both must
 * lower the load that keeps the loop playing.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Sounds;

public class GrindSoundTests
{
    [Fact]
    public void The_grind_grows_louder_and_lower_with_each_rock_between_the_rollers_and_stops_with_the_last()
    {
        using var world = new World();
        var crusher = new GameObject(world, "Crusher");
        var grind = crusher.AddComponent<GrindSound>();
        grind.source = crusher.AddComponent<AudioSource>();
        grind.source.Clip = new AudioClip("grind", new float[44100]);
        grind.source.Loop = true;
        var rocks = Enumerable.Range(0, 4).Select(i => new GameObject(world, $"Rock {i}").AddComponent<RockStandIn>()).ToArray();

        var heard = new List<(float Volume, float Pitch)>();
        foreach (var rock in rocks)
        {
            grind.Grip(rock);
            heard.Add((grind.source.Volume, grind.source.Pitch));
        }
        Assert.True(grind.source.IsPlaying);
        Assert.Equal(GrindSound.OneRockVolume, heard[0].Volume);
        Assert.True(heard[1].Volume > heard[0].Volume && heard[1].Pitch < heard[0].Pitch);
        // Full volume is reached at the third rock, so the fourth must change nothing.
        Assert.Equal(GrindSound.FullVolume, heard[2].Volume);
        Assert.Equal(heard[2], heard[3]);    // the rollers cannot labour harder than full

        grind.Let(rocks[0]);
        grind.Let(rocks[1]);
        // This rock goes without a Let: the steps that follow must bring the load from 2 to 1 by
        // themselves, leaving only the fourth rock.
        GameObject.Destroy(rocks[2].GameObject);
        world.Step();
        world.Step();
        Assert.Equal(1, grind.Load);
        Assert.True(grind.source.IsPlaying);
        grind.Let(rocks[3]);
        Assert.False(grind.source.IsPlaying);
    }

    /// <summary>Any component stands for a rock: the grind only counts them.</summary>
    private sealed class RockStandIn : Component;
}

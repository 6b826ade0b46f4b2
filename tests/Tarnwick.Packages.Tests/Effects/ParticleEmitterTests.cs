/*
 * Checks ParticleEmitter by running a Yard for set times and then reading the emitter's counters
 * and the objects named "Effect particle" in the world. Each test starts from a preset and
 * overrides the values that matter, so that rate, bound and lifetime give a predictable number of
 * particles. The settings are assigned before the first frame runs, since emission depends on them
 * from then on.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Effects;

public class ParticleEmitterTests
{
    public static TheoryData<string> Presets => new() { "SnowSpray", "Dust", "CrushingChips" };

    /// <summary>
    /// A name that is not listed gets CrushingChips, so a new preset needs its own arm here as well
    /// as an entry in Presets.
    /// </summary>
    private static ParticleSettings Preset(string name) => name switch
    {
        "SnowSpray" => ParticleSettings.SnowSpray,
        "Dust" => ParticleSettings.Dust,
        _ => ParticleSettings.CrushingChips,
    };

    [Theory, MemberData(nameof(Presets))]
    public void Emits_while_active_never_beyond_its_bound_and_clears_when_deactivated(string preset)
    {
        using var yard = new Yard();
        var effect = new GameObject("Effect");
        var emitter = effect.AddComponent<ParticleEmitter>();
        // Over two seconds this asks for 1000 particles. The "with" makes a changed copy and
        // leaves the preset as it was.
        emitter.Settings = Preset(preset) with { RatePerSecond = 500 }; // far more than the pool holds
        int most = 0;
        // The peak is sampled after each frame. Equality with the bound shows both that the pool
        // fills and that it never overflows.
        yard.Run(2, () => most = Math.Max(most, emitter.AliveCount));
        Assert.Equal(emitter.Settings.MaxParticles, most);
        int drawn = yard.World.AllObjects.Count(o => o.Name == "Effect particle" && o.ActiveInHierarchy);
        Assert.Equal(emitter.AliveCount, drawn);

        effect.SetActive(false);
        // Read before another frame runs, so deactivating must clear the particles at once. The
        // second that follows shows that nothing is emitted while inactive.
        Assert.Equal(0, emitter.AliveCount);
        Assert.DoesNotContain(yard.World.AllObjects, o => o.Name == "Effect particle" && o.ActiveInHierarchy);
        yard.Run(1);
        Assert.Equal(0, emitter.AliveCount);

        effect.SetActive(true);
        yard.Run(0.1f);
        Assert.True(emitter.AliveCount > 0);
    }

    [Fact]
    public void Particles_leave_the_emitter_and_are_left_behind_when_it_moves()
    {
        using var yard = new Yard();
        var effect = new GameObject("Effect");
        var emitter = effect.AddComponent<ParticleEmitter>();
        // 100 a second for 0.1 s asks for 10, so the bound of 5 is reached before the emitter
        // moves. A lifetime of 10 s outlasts the run, so no particle is replaced at the new place.
        emitter.Settings = ParticleSettings.SnowSpray with { Gravity = 0, Drag = 0, Lifetime = 10, MaxParticles = 5, RatePerSecond = 100 };
        yard.Run(0.1f);
        effect.Transform.Position = new Vector3(100, 0, 0);
        yard.Run(0.5f);
        var particles = yard.World.AllObjects.Where(o => o.Name == "Effect particle" && o.ActiveInHierarchy).ToList();
        Assert.Equal(5, particles.Count);
        Assert.All(particles, p => Assert.InRange(p.Transform.Position.X, -5f, 5f));
        Assert.All(particles, p => Assert.True(p.Transform.Position.Y > 0.5f, "should fly out along the emitter's up"));
    }

    [Fact]
    public void Destroying_the_emitter_removes_its_particles()
    {
        using var yard = new Yard();
        var effect = new GameObject("Effect");
        effect.AddComponent<ParticleEmitter>();
        yard.Run(0.5f);
        GameObject.Destroy(effect);
        yard.Run(0.1f);
        // Inactive objects count here too, so hiding the particles would not be enough.
        Assert.DoesNotContain(yard.World.AllObjects, o => o.Name == "Effect particle");
    }

    [Fact]
    public void A_puff_with_a_duration_emits_only_for_that_long_after_going_live_and_again_when_woken()
    {
        using var yard = new Yard();
        var effect = new GameObject("Effect");
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.Settings = ParticleSettings.Dust with { Duration = 0.2f, RatePerSecond = 50, MaxParticles = 100, Lifetime = 0.3f };
        yard.Run(0.2f);
        int puff = emitter.EmittedCount;
        // 0.2 s at 50 a second is about 10; the range leaves room for rounding at the first and
        // last frames.
        Assert.InRange(puff, 7, 12);
        yard.Run(1f);
        Assert.Equal(puff, emitter.EmittedCount);
        Assert.Equal(0, emitter.AliveCount);

        // Waking starts the count afresh. Had it carried on, two puffs of at least 7 would give 14
        // or more and miss the range below.
        effect.SetActive(false);
        effect.SetActive(true);
        yard.Run(0.5f);
        Assert.InRange(emitter.EmittedCount, 7, 12);
    }

    [Fact]
    public void Particles_turn_as_they_fly_when_the_settings_tumble_them()
    {
        using var yard = new Yard();
        var effect = new GameObject("Effect");
        // A single long-lived particle means the same object is measured before and after.
        effect.AddComponent<ParticleEmitter>().Settings = ParticleSettings.CrushingChips with { MaxParticles = 1, Lifetime = 10, Gravity = 0 };
        yard.Run(0.05f);
        var particle = yard.World.AllObjects.Single(o => o.Name == "Effect particle").Transform;
        var before = particle.Rotation;
        yard.Run(0.2f);
        // The angle between two rotations is twice the arccosine of their dot product. Abs is
        // needed because q and -q are the same rotation, and Min because rounding above 1 would
        // give NaN. The expected turn is 0.2 × 540 = 108°, with 20% either way.
        float turned = 2 * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(before, particle.Rotation)))) * 180 / MathF.PI;
        Assert.InRange(turned, 0.2f * 540 * 0.8f, 0.2f * 540 * 1.2f);
    }
}

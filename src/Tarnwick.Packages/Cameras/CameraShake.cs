using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Cameras;

/// <summary>
/// Jolts that shake the player's view: a rumble, a burst, a load landing, a hard knock. Each
/// <see cref="Kick"/> is felt at a camera by its distance (full near the source, fading to nothing
/// at its reach) and eases in and out. A camera turns by <see cref="Sway"/> about its own place and
/// never moves, so the shake cannot carry it into a wall the clearance kept it out of. Counted in
/// game time, so a pause holds the view still and a headless run repeats; nothing is felt while the
/// player has the shake switched off (<see cref="CameraSettings.Shake"/>).
/// </summary>
public sealed class CameraShake : IWorldService<CameraShake>
{
    /// <summary>The largest turn up or down and to either side, in degrees; the roll is half of it.</summary>
    public const float MaxDegrees = 3f;
    /// <summary>Kicks felt at once; a new one beyond these replaces the oldest.</summary>
    public const int MaxKicks = 16;

    private readonly record struct Felt(Vector3 At, ShakeKick Kick, double Start);

    private readonly World world;
    private readonly List<Felt> kicks = new(MaxKicks);

    private CameraShake(World world) => this.world = world;

    static CameraShake IWorldService<CameraShake>.Create(World world) => new(world);

    public static CameraShake Of(World world) => world.Service<CameraShake>();

    private bool On => CameraSettings.Of(world).Shake;

    /// <summary>A jolt at <paramref name="at"/>, starting now.</summary>
    public void Kick(Vector3 at, ShakeKick kick)
    {
        if (!On || !(kick.Strength > 0) || !(kick.Seconds > 0) || !(kick.Reach > 0)) return;
        double now = world.Time.TimeAsDouble;
        Forget(now);
        if (kicks.Count == MaxKicks) kicks.RemoveAt(0);
        kicks.Add(new Felt(at, kick, now));
    }

    /// <summary>How strongly the kicks are felt at <paramref name="camera"/> now: 0 none, 1 (or more, with several) full.</summary>
    public float Strength(Vector3 camera)
    {
        if (!On) return 0f;
        double now = world.Time.TimeAsDouble;
        float sum = 0f;
        foreach (var felt in kicks) sum += FeltAt(felt, camera, (float)(now - felt.Start));
        return sum;
    }

    /// <summary>
    /// The turn to put after a camera's own rotation (<c>rotation * Sway(position)</c>) for one
    /// standing at <paramref name="camera"/>: none while nothing is felt, the game is paused or the
    /// player has switched the shake off.
    /// </summary>
    public Quaternion Sway(Vector3 camera)
    {
        if (kicks.Count == 0 || !On || world.Time.Scale == 0) return Quaternion.Identity;
        double now = world.Time.TimeAsDouble;
        Forget(now);
        var turn = Vector3.Zero;
        float amounts = 0f;
        foreach (var felt in kicks)
        {
            float strength = FeltAt(felt, camera, (float)(now - felt.Start));
            if (strength <= 0) continue;
            // Squared, so a faint jolt stays faint and only a big one moves the view much.
            float amount = strength * strength;
            amounts += amount;
            // On the game's clock, not the kick's: two kicks of one kind tremble in step and add up instead of cancelling.
            double cycle = now * felt.Kick.Frequency * Math.Tau;
            turn += amount * new Vector3(Tremble(cycle, 0), Tremble(cycle * 1.13, 2.1), Tremble(cycle * 0.87, 4.2));
        }
        // Together they shake no harder than one kick at full.
        turn = turn / MathF.Max(1f, amounts) * Largest;
        return Quaternion.CreateFromYawPitchRoll(turn.X, turn.Y, turn.Z);
    }

    /// <summary>A kick's strength at a distance and an age: eased up over its rise, then dying away as the square of the time left.</summary>
    /// <summary>The largest turn about each axis, in radians: side to side, up and down, and a roll of half as much.</summary>
    private static readonly Vector3 Largest = new Vector3(1f, 1f, 0.5f) * (MaxDegrees * MathF.PI / 180f);

    private static float FeltAt(Felt felt, Vector3 camera, float age)
    {
        var kick = felt.Kick;
        if (age < 0 || age >= kick.Seconds) return 0f;
        float rise = MathF.Min(kick.RiseSeconds, kick.Seconds / 2);
        float envelope = age < rise ? SmoothStep(age / rise) : Square(1f - (age - rise) / (kick.Seconds - rise));
        float near = kick.Reach / 4, distance = Vector3.Distance(camera, felt.At);
        float nearness = distance <= near ? 1f : 1f - SmoothStep(MathF.Min(1f, (distance - near) / (kick.Reach - near)));
        return kick.Strength * envelope * nearness;
    }

    /// <summary>A smooth wobble within −1..1: two waves out of step, so it never repeats in a way the eye catches.</summary>
    private static float Tremble(double cycle, double phase) => (float)(0.6 * Math.Sin(cycle + phase) + 0.4 * Math.Sin(2.17 * cycle + 1.7 * phase));

    private void Forget(double now)
    {
        for (int i = kicks.Count - 1; i >= 0; i--)
            if (now - kicks[i].Start >= kicks[i].Kick.Seconds) kicks.RemoveAt(i);
    }

    private static float SmoothStep(float x) => x * x * (3 - 2 * x);

    private static float Square(float x) => x * x;
}

using System.Runtime.CompilerServices;

namespace Tarnwick;

/// <summary>
/// Headless runs are replays: the same script must give the same frames on every run. The
/// runtime seeds <see cref="HashCode"/> afresh in each process, and the physics library orders
/// the contacts it finds by such hashes, so the solver met them in another order each run and a
/// rock came to rest a thousandth of a metre elsewhere, which grew into a later frame for a whole
/// mission. A fixed seed, set before anything has hashed, gives every run the same order. Hash
/// flooding, which the random seed guards against, needs outside input that a headless run's
/// script and save file are not.
/// </summary>
public static class RepeatableHashing
{
    private const uint Seed = 0x5EED_7A12;

    /// <returns>False where this runtime keeps its seed elsewhere: the run then goes on, only not
    /// repeatable across processes.</returns>
    public static bool Fix()
    {
        try
        {
            HashSeed(default) = Seed;
            return true;
        }
        catch (MissingFieldException)
        {
            return false;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.StaticField, Name = "s_seed")]
    private static extern ref uint HashSeed(HashCode declaringType);
}

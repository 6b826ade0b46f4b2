namespace Tarnwick.Packages.Effects;

/// <summary>
/// Seeds for the effects' randomness that are the same in every run, so a scripted run bursts its
/// rocks and throws its particles the same way each time and its dumps repeat: string hash codes,
/// <see cref="HashCode"/> and an unseeded <see cref="Random"/> all differ from process to process.
/// </summary>
internal static class EffectSeed
{
    public static int Of(string name, long frame)
    {
        unchecked
        {
            int seed = (int)frame;
            foreach (char c in name) seed = seed * 31 + c;
            return seed;
        }
    }
}

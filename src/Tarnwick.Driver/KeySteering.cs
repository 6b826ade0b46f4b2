using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// Steering with the steering keys towards a wanted amount. The keys turn the wheel gradually
/// (2.5 of its travel a second, 12 back towards the middle when let go or turned the other way), so
/// the driver keeps its own sense of where the wheel is from what it held, as a player feels
/// it, and each frame holds whichever key (or none) brings the wheel closest to what it wants.
/// </summary>
public sealed class KeySteering
{
    public const InputAction LeftKey = InputAction.SteerLeft, RightKey = InputAction.SteerRight;
    private const float TurnRate = 2.5f, ReturnRate = 12f;

    private bool steered;

    /// <summary>Where the driver feels the wheel is: −1 full left .. +1 full right.</summary>
    public float Felt { get; private set; }

    /// <summary>Lets go of the wheel entirely, as when getting into another vehicle.</summary>
    public void Reset() => Felt = 0;

    /// <summary>Chooses this frame's key for steering towards <paramref name="wanted"/> over <paramref name="dt"/> seconds.</summary>
    public void Steer(Hands hands, float wanted, float dt)
    {
        wanted = Math.Clamp(wanted, -1f, 1f);
        float best = After(0, dt);
        int key = 0;
        foreach (int k in (ReadOnlySpan<int>)[-1, 1])
        {
            float felt = After(k, dt);
            if (MathF.Abs(felt - wanted) < MathF.Abs(best - wanted)) (best, key) = (felt, k);
        }
        hands.Set(LeftKey, key < 0);
        hands.Set(RightKey, key > 0);
        Felt = best;
        steered = true;
    }

    /// <summary>
    /// Ends the driver's frame: when no skill steered, the wheel still follows whatever the hands
    /// hold (usually nothing, so it springs back to the middle).
    /// </summary>
    public void EndFrame(Hands hands, float dt)
    {
        if (!steered)
        {
            int key = (hands.Holds(RightKey) ? 1 : 0) - (hands.Holds(LeftKey) ? 1 : 0);
            Felt = After(key, dt);
        }
        steered = false;
    }

    private float After(int key, float dt)
    {
        float rate = key == 0 || MathF.Sign(key) != MathF.Sign(Felt) ? ReturnRate : TurnRate;
        float step = rate * dt;
        float d = key - Felt;
        return MathF.Abs(d) <= step ? key : Felt + MathF.Sign(d) * step;
    }
}

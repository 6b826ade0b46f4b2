using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// Speed by the pedal keys: gas, brake (which reverses once the vehicle stands, as the driving
/// controls do) and the handbrake. Gas is all or nothing, so the driver pulses it
/// around the speed it wants, as players do on a keyboard.
/// </summary>
public static class Pedals
{
    public const InputAction Gas = InputAction.Accelerate, Brake = InputAction.Brake, Handbrake = InputAction.Handbrake;

    /// <summary>Below this forward speed (km/h) the brake key reverses instead of braking.</summary>
    private const float BrakeReversesBelow = 1.2f;

    /// <summary>Works the pedals towards <paramref name="wantedKmh"/> (negative: backwards); 0 brakes to a stand and pulls the handbrake.</summary>
    public static void Hold(Hands hands, float forwardKmh, float wantedKmh)
    {
        if (wantedKmh < 0)
        {
            hands.Release(Handbrake);
            hands.Release(Gas);
            // Backing up: the brake key is the reverse gear once stopped; gas brakes a backward roll that is too fast.
            bool tooFast = forwardKmh < wantedKmh - 2;
            hands.Set(Brake, !tooFast && forwardKmh > wantedKmh + 0.5f);
            hands.Set(Gas, tooFast);
            return;
        }
        if (wantedKmh < 0.01f)
        {
            hands.Release(Gas);
            bool rolling = forwardKmh > BrakeReversesBelow;
            hands.Set(Brake, rolling);
            hands.Set(Handbrake, !rolling);
            return;
        }
        hands.Release(Handbrake);
        hands.Set(Gas, forwardKmh < wantedKmh - 0.5f);
        hands.Set(Brake, forwardKmh > wantedKmh + 3f && forwardKmh > BrakeReversesBelow);
    }

    public static void LetGo(Hands hands)
    {
        hands.Release(Gas);
        hands.Release(Brake);
        hands.Release(Handbrake);
    }

    /// <summary>Lets go of the steering keys and both pedals; the handbrake stays as it was, so a stopped vehicle stays put.</summary>
    public static void ReleaseSteeringAndPedals(Hands hands)
    {
        hands.Release(KeySteering.LeftKey);
        hands.Release(KeySteering.RightKey);
        hands.Release(Gas);
        hands.Release(Brake);
    }
}

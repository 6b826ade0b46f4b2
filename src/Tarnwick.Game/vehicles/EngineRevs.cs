namespace Tarnwick.Game;

/// <summary>
/// Where an engine's revs want to be, 0 at idle to 1 flat out, and how it is heard: revs follow
/// road speed through the gears (a hydrostatic drive has none and follows speed and pedal
/// alike), the pedal adds some on top, and an engine held back (pulling away, pushing, climbing)
/// labours under a load note.
/// </summary>
public static class EngineRevs
{
    /// <summary>Share of the revs the pedal gives even standing still; the rest comes from road speed.</summary>
    public const float PedalShare = 0.25f;

    /// <summary>Revs just after an upshift, as a share of the gear's range.</summary>
    public const float AfterShift = 0.35f;

    /// <param name="speed">Road speed as a share of top speed, 0..1.</param>
    /// <param name="pedal">Throttle, −1..1; reversing revs the same as going forward.</param>
    public static float Target(float speed, float pedal, int gears)
    {
        speed = Math.Clamp(speed, 0f, 1f);
        float road = speed;
        if (gears > 1)
        {
            int gear = Math.Min(gears - 1, (int)(speed * gears));
            float within = speed * gears - gear;
            road = gear == 0 ? within : AfterShift + (1 - AfterShift) * within;
        }
        return Math.Clamp(PedalShare * MathF.Abs(pedal) + (1 - PedalShare) * road, 0f, 1f);
    }

    /// <summary>Playback rate of the idle loop at <paramref name="revs"/>: 1 at idle, an octave up flat out, lower while cranking or winding down.</summary>
    public static float Pitch(float revs, float fullRevsPitch) => Math.Max(0.3f, 1f + (fullRevsPitch - 1f) * revs);

    /// <summary>How hard the engine labours, 0..1: the pedal down while the road speed lags it, or going uphill.</summary>
    /// <param name="climb">Sine of the vehicle's nose-up angle, in the direction it is driven.</param>
    public static float Load(float speed, float pedal, float climb)
    {
        float push = Math.Max(0f, MathF.Abs(pedal) - 1.5f * Math.Clamp(speed, 0f, 1f));
        float uphill = Math.Max(0f, climb) * 5f * MathF.Abs(pedal);
        return Math.Clamp(push + uphill, 0f, 1f);
    }
}

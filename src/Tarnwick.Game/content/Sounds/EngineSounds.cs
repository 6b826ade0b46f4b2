using static Tarnwick.Game.Content.Sounds.Synth;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>The engine's clips: each voice's idle loop (pitched up as it revs), the load note under strain, and the starter.</summary>
internal static class EngineSounds
{
    /// <summary>
    /// A second of idle that loops: the firing pulse with the voice's harmonics, a little
    /// unevenness between cylinders, muffled rumble, exhaust rasp on each firing, and the whine.
    /// </summary>
    public static float[] Idle(EngineVoice voice)
    {
        var b = new SoundBuffer(1.0, loop: true);
        var rumble = LowPassLooped(Noise(b.Length, seed: 21 + voice.FiringHz), 180);
        var rasp = BandLooped(Noise(b.Length, seed: 22 + voice.FiringHz), 600, 2400);
        double f = voice.FiringHz;
        b.Add(0, 1.0, t =>
        {
            double pulse = Math.Pow(0.5 + 0.5 * Sine(f, t), 3);
            double tone = 0;
            for (int h = 0; h < voice.Harmonics.Length; h++) tone += Sine(f * (h + 2), t) * voice.Harmonics[h];
            double uneven = 1 + 0.12 * Sine(Math.Max(1, voice.FiringHz / 4), t);
            int i = (int)(t * SoundBuffer.SampleRate);
            double whine = voice.WhineHz > 0 ? Sine(voice.WhineHz, t) * 0.04 : 0;
            return (float)(tone * (0.5 + 0.5 * pulse) * uneven * 0.6 + rumble[i] * voice.Rumble + rasp[i] * pulse * voice.Rasp * 4 + whine);
        });
        return b.Normalised(0.55f);
    }

    /// <summary>The labouring note under the engine when it climbs or pushes: a low growl that throbs, looping.</summary>
    public static float[] Load()
    {
        var b = new SoundBuffer(1.0, loop: true);
        var growl = BandLooped(Noise(b.Length, seed: 71), 60, 320);
        b.Add(0, 1.0, t =>
        {
            double throb = 0.6 + 0.4 * Math.Abs(Sine(7, t));
            double tone = Reed(45, t) * 0.5 + Sine(90, t) * 0.3;
            return (float)((growl[(int)(t * SoundBuffer.SampleRate)] * 4 + tone) * throb);
        });
        return b.Normalised(0.5f);
    }

    /// <summary>The starter: a few cranking turns, then the engine catching with a rising roar that settles.</summary>
    public static float[] Start()
    {
        var b = new SoundBuffer(1.3, loop: false);
        var grit = BandLooped(Noise(b.Length, seed: 81), 300, 2500);
        for (int turn = 0; turn < 5; turn++)
            b.Add(turn * 0.12, 0.12, t => (float)((Sine(95, t) * 0.5 + grit[(int)((turn * 0.12 + t) * SoundBuffer.SampleRate)] * 2) * Swell(t, 0.12, 0.03) * 0.5));
        // The catch: revs flare from a crawl and settle at idle; the phase runs on from sample to sample as the rate sweeps.
        double phase = 0;
        b.Add(0.6, 0.7, t =>
        {
            double rate = 22 + 30 * Math.Exp(-Math.Pow(t - 0.15, 2) / 0.02) * Math.Min(1, t / 0.1);
            phase += 2 * Math.PI * rate / SoundBuffer.SampleRate;
            double tone = Math.Sin(2 * phase) + Math.Sin(3 * phase) * 0.6 + Math.Sin(4 * phase) * 0.3;
            return (float)(tone * Swell(t, 0.7, 0.05) * (0.4 + 0.6 * rate / 52) * 0.45);
        });
        return b.Normalised(0.6f);
    }
}

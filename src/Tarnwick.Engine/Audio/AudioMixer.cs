using System.Diagnostics;

namespace Tarnwick.Engine;

/// <summary>
/// Mixes voices into interleaved stereo: each voice read at its pitch (linear interpolation),
/// panned, and ramped across a block when its levels change so nothing clicks. A peak limiter
/// holds the sum under <see cref="Ceiling"/>, and meters record the peaks before and after it and
/// the time spent mixing.
/// </summary>
public sealed class AudioMixer : IAudioDevice
{
    public const int SampleRate = 44100;

    /// <summary>The limiter's ceiling, about −1 dB of full scale.</summary>
    public const float Ceiling = 0.89f;

    // The limiter lets go over about a quarter of a second once the peak has passed.
    private static readonly float Release = 1f - MathF.Exp(-1f / (0.25f * SampleRate));

    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> ended = new();
    private float limit = 1f;
    private bool paused;

    /// <summary>Largest sample of the sum before the limiter, and of the output, since the meters were reset.</summary>
    public float PeakBeforeLimiter { get; private set; }
    public float Peak { get; private set; }

    /// <summary>Stereo frames mixed and the time it took, since the meters were reset.</summary>
    public long FramesMixed { get; private set; }
    public TimeSpan MixTime { get; private set; }

    public int VoiceCount => voices.Count;

    public void ResetMeters()
    {
        PeakBeforeLimiter = Peak = 0;
        FramesMixed = 0;
        MixTime = TimeSpan.Zero;
    }

    public void Play(int voice, AudioClip clip, bool loop, VoiceLevels levels)
    {
        var v = new Voice(clip, loop);
        v.Target = levels;
        v.Gains(out v.Left, out v.Right);
        voices[voice] = v;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void Set(int voice, VoiceLevels levels)
    {
        if (voices.TryGetValue(voice, out var v)) v.Target = levels;
    }

    public void SetPaused(bool value) => paused = value;

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, ...) with the next stretch of the mix; silence while paused.</summary>
    public void Render(Span<float> stereo)
    {
        long started = Stopwatch.GetTimestamp();
        stereo.Clear();
        int frames = stereo.Length / 2;
        if (!paused)
        {
            ended.Clear();
            foreach (var (number, voice) in voices)
                if (!voice.MixInto(stereo, frames)) ended.Add(number);
            foreach (int number in ended) voices.Remove(number);
            Limit(stereo);
        }
        FramesMixed += frames;
        MixTime += Stopwatch.GetElapsedTime(started);
    }

    private void Limit(Span<float> stereo)
    {
        float before = PeakBeforeLimiter, after = Peak;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            before = MathF.Max(before, peak);
            // Instant attack, so no sample ever passes the ceiling; a slow release, so it does not pump.
            limit += (1f - limit) * Release;
            if (peak * limit > Ceiling) limit = Ceiling / peak;
            stereo[i] *= limit;
            stereo[i + 1] *= limit;
            after = MathF.Max(after, MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1])));
        }
        PeakBeforeLimiter = before;
        Peak = after;
    }

    private sealed class Voice(AudioClip clip, bool loop)
    {
        public VoiceLevels Target;
        public float Left, Right;
        private double position;

        /// <summary>Equal loudness across the field: centred is full on both sides, hard right silences the left.</summary>
        public void Gains(out float left, out float right)
        {
            float angle = (Target.Pan + 1f) * MathF.PI / 4f;
            left = Target.Volume * MathF.Min(1f, MathF.Sqrt(2f) * MathF.Cos(angle));
            right = Target.Volume * MathF.Min(1f, MathF.Sqrt(2f) * MathF.Sin(angle));
        }

        /// <summary>Adds this voice's next frames; false once a one-shot has run out.</summary>
        public bool MixInto(Span<float> stereo, int frames)
        {
            var samples = clip.Pcm;
            int length = samples.Length;
            if (length == 0) return loop;
            Gains(out float left, out float right);
            double step = Target.Pitch * clip.SampleRate / SampleRate;
            if (left == 0 && right == 0 && Left == 0 && Right == 0)
            {
                // Silent all through the block (a load note at rest, a far sound): keep its place, skip the sums.
                position += step * frames;
                if (position < length) return true;
                if (!loop) return false;
                position %= length;
                return true;
            }
            float stepLeft = (left - Left) / frames, stepRight = (right - Right) / frames;
            for (int f = 0; f < frames; f++)
            {
                int at = (int)position;
                if (at >= length)
                {
                    if (!loop) { Left = left; Right = right; return false; }
                    position %= length;
                    at = (int)position;
                }
                int next = at + 1 < length ? at + 1 : loop ? 0 : at;
                float fraction = (float)(position - at);
                float sample = (samples[at] + (samples[next] - samples[at]) * fraction) * (1f / AudioClip.FullScale);
                Left += stepLeft;
                Right += stepRight;
                stereo[2 * f] += sample * Left;
                stereo[2 * f + 1] += sample * Right;
                position += step;
            }
            Left = left;
            Right = right;
            return true;
        }
    }
}

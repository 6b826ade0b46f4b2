using System.Buffers.Binary;

namespace Tarnwick.Game.Tests.Sounds;

/// <summary>Measures on written sounds: reading a 16-bit mono WAV back, where its energy sits in frequency, and how alike it is to itself later on.</summary>
internal static class SoundAnalysis
{
    public static (float[] Samples, int Rate) ReadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        var samples = new float[(bytes.Length - 44) / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)) / 32768f;
        return (samples, rate);
    }

    /// <summary>The strongest frequency between <paramref name="low"/> and <paramref name="high"/> hertz in a one-second window, to the hertz: where a tone's main partial sits.</summary>
    public static double StrongestFrequency(float[] samples, int rate, double low, double high)
    {
        int n = Math.Min(samples.Length, rate);
        double best = 0, strongest = low;
        for (double f = low; f <= high; f += 1)
        {
            double re = 0, im = 0, w = 2 * Math.PI * f / rate;
            for (int i = 0; i < n; i++)
            {
                re += samples[i] * Math.Cos(w * i);
                im += samples[i] * Math.Sin(w * i);
            }
            double power = re * re + im * im;
            if (power > best) (best, strongest) = (power, f);
        }
        return strongest;
    }

    /// <summary>
    /// The largest normalised correlation of a signal with itself shifted by any lag between
    /// <paramref name="fromSeconds"/> and <paramref name="toSeconds"/> (wrapping, as a looping clip
    /// plays on), and the lag where it is: 1 for a clip that repeats within that span. Worked on
    /// the signal averaged down by <paramref name="decimate"/>, through an FFT.
    /// </summary>
    public static (double Correlation, double AtSeconds) MostAlikeShift(float[] samples, int rate, double fromSeconds, double toSeconds, int decimate = 8)
    {
        int n = samples.Length / decimate;
        int size = 1;
        while (size < 2 * n) size <<= 1;
        // Zero-padded to twice the length, so the FFT gives the linear correlation at every lag.
        var padded = new double[size];
        var paddedIm = new double[size];
        for (int i = 0; i < n; i++)
        {
            double sum = 0;
            for (int j = 0; j < decimate; j++) sum += samples[i * decimate + j];
            padded[i] = sum / decimate;
        }
        double mean = padded.Take(n).Average();
        for (int i = 0; i < n; i++) padded[i] -= mean;
        Fft(padded, paddedIm, inverse: false);
        for (int i = 0; i < padded.Length; i++)
        {
            padded[i] = padded[i] * padded[i] + paddedIm[i] * paddedIm[i];
            paddedIm[i] = 0;
        }
        Fft(padded, paddedIm, inverse: true);
        double energy = padded[0];
        double best = double.MinValue, bestLag = 0;
        double step = (double)rate / decimate;
        for (int lag = (int)(fromSeconds * step); lag <= Math.Min(n - 1, (int)(toSeconds * step)); lag++)
        {
            // Linear correlation at lag plus at lag − n is the circular one: the loop played on.
            double circular = (padded[lag] + padded[n - lag]) / energy;
            if (circular > best) (best, bestLag) = (circular, lag / step);
        }
        return (best, bestLag);
    }

    /// <summary>In-place radix-2 FFT; the inverse is scaled by 1/n.</summary>
    private static void Fft(double[] re, double[] im, bool inverse)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = 2 * Math.PI / length * (inverse ? 1 : -1);
            double wRe = Math.Cos(angle), wIm = Math.Sin(angle);
            for (int start = 0; start < n; start += length)
            {
                double curRe = 1, curIm = 0;
                for (int k = 0; k < length / 2; k++)
                {
                    int a = start + k, b = a + length / 2;
                    double tRe = re[b] * curRe - im[b] * curIm, tIm = re[b] * curIm + im[b] * curRe;
                    re[b] = re[a] - tRe; im[b] = im[a] - tIm;
                    re[a] += tRe; im[a] += tIm;
                    (curRe, curIm) = (curRe * wRe - curIm * wIm, curRe * wIm + curIm * wRe);
                }
            }
        }
        if (inverse) for (int i = 0; i < n; i++) { re[i] /= n; im[i] /= n; }
    }
}

/*
 * Checks AudioMixer by rendering made-up clips and measuring the samples that come out, with no
 * audio device involved. Tone builds the input, Render pulls interleaved stereo from a new mixer
 * block by block, Channel picks one side, and Frequency or Rms reduces it to a number to compare.
 * Voices are addressed by the integer passed to Play, and later changes are made between renders.
 */
namespace Tarnwick.Engine.Tests.Audio;

public class AudioMixerTests
{
    private const int Rate = AudioMixer.SampleRate;

    private static AudioClip Tone(double frequency, double seconds = 1, float level = 0.5f) =>
        new($"{frequency} Hz", Enumerable.Range(0, (int)(seconds * Rate)).Select(i => level * (float)Math.Sin(2 * Math.PI * frequency * i / Rate)).ToArray(), Rate);

    /// <summary>
    /// The buffer holds two floats per frame. The block size must stay even so that each block
    /// starts on a left sample; 1470 floats are 735 frames, and the last block may be shorter.
    /// </summary>
    private static float[] Render(AudioMixer mixer, double seconds)
    {
        var stereo = new float[(int)(seconds * Rate) * 2];
        // In frame-sized blocks, as a device would ask for it.
        for (int at = 0; at < stereo.Length; at += 1470) mixer.Render(stereo.AsSpan(at, Math.Min(1470, stereo.Length - at)));
        return stereo;
    }

    private static float[] Channel(float[] stereo, int channel) => stereo.Where((_, i) => i % 2 == channel).ToArray();

    /// <summary>Frequency from upward zero crossings, skipping the ramp-in.</summary>
    private static double Frequency(float[] mono)
    {
        // One upward crossing is counted per cycle. A 1 s render of 220 Hz leaves 0.9 s after the
        // skip, with about 198 crossings, and 198 / 0.9 = 220.
        int crossings = 0;
        for (int i = Rate / 10 + 1; i < mono.Length; i++) if (mono[i - 1] < 0 && mono[i] >= 0) crossings++;
        return crossings / ((mono.Length - Rate / 10) / (double)Rate);
    }

    /// <summary>
    /// Needs more than a tenth of a second of input, as Average throws on an empty sequence.
    /// </summary>
    private static float Rms(float[] mono) => MathF.Sqrt(mono.Skip(Rate / 10).Average(s => s * s));

    [Theory]
    [InlineData(1f, 220)]
    [InlineData(2f, 440)]
    [InlineData(0.5f, 110)]
    [InlineData(1.5f, 330)]
    public void Pitch_scales_the_frequency_heard(float pitch, double expected)
    {
        var mixer = new AudioMixer();
        mixer.Play(0, Tone(220), loop: true, new VoiceLevels(1f, pitch));
        Assert.Equal(expected, Frequency(Channel(Render(mixer, 1), 0)), expected * 0.02);
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-1f, 1f, 0f)]
    public void Pan_sets_the_balance_between_the_channels(float pan, float left, float right)
    {
        var mixer = new AudioMixer();
        mixer.Play(0, Tone(300), loop: true, new VoiceLevels(1f, 1f, pan));
        var mix = Render(mixer, 0.5);
        // A sine's RMS is its peak over the square root of two, here about 0.354. The centred case
        // expects that on both sides, so centring costs no level.
        float full = 0.5f / MathF.Sqrt(2);
        Assert.Equal(left * full, Rms(Channel(mix, 0)), 0.01f);
        Assert.Equal(right * full, Rms(Channel(mix, 1)), 0.01f);
    }

    [Fact]
    public void A_one_shot_ends_and_frees_its_voice_while_a_loop_goes_on()
    {
        var mixer = new AudioMixer();
        mixer.Play(0, Tone(300, 0.2), loop: false, new VoiceLevels(1f));
        mixer.Play(1, Tone(300, 0.2), loop: true, new VoiceLevels(1f));
        Render(mixer, 0.5);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void The_limiter_keeps_many_loud_voices_under_full_scale_and_lets_go_after()
    {
        var mixer = new AudioMixer();
        for (int v = 0; v < 12; v++) mixer.Play(v, Tone(100 + 37 * v, 0.5, 0.9f), loop: false, new VoiceLevels(1f));
        var loud = Render(mixer, 0.5);
        // Without a real overload the ceiling check below would pass even if nothing were limited.
        Assert.True(mixer.PeakBeforeLimiter > 1.5f, $"the test should overload the sum: {mixer.PeakBeforeLimiter}");
        Assert.True(loud.Max(MathF.Abs) <= AudioMixer.Ceiling + 1e-5f);

        mixer.ResetMeters();
        mixer.Play(0, Tone(300, 3, 0.5f), loop: false, new VoiceLevels(1f));
        var quiet = Render(mixer, 3);
        // Once released, a sound well below the ceiling passes unchanged.
        Assert.Equal(0.5f, quiet.Skip(quiet.Length / 2).Max(MathF.Abs), 0.01f);
    }

    [Fact]
    public void Level_changes_ramp_across_a_block_instead_of_jumping()
    {
        var mixer = new AudioMixer();
        var dc = new AudioClip("dc", Enumerable.Repeat(0.5f, Rate).ToArray(), Rate);
        mixer.Play(0, dc, loop: true, new VoiceLevels(0f));
        var block = new float[2000];
        // Rendering once at volume 0 settles the voice there, so the next Set has a full range to
        // ramp over.
        mixer.Render(block);
        mixer.Set(0, new VoiceLevels(1f));
        mixer.Render(block);
        var left = Channel(block, 0);
        Assert.True(left[0] < 0.01f && left[^1] > 0.49f);
        // A rise of 0.5 over 1000 frames is about 0.0005 a frame; a jump would show as up to 0.5.
        for (int i = 1; i < left.Length; i++) Assert.True(left[i] - left[i - 1] < 0.002f);
    }

    [Fact]
    public void While_paused_the_mix_is_silent_and_holds_its_place()
    {
        var mixer = new AudioMixer();
        mixer.Play(0, Tone(300, 0.3), loop: false, new VoiceLevels(1f));
        mixer.SetPaused(true);
        // The pause outlasts the 0.3 s clip, so a voice that kept advancing would have ended and
        // left the render after resuming silent.
        Assert.All(Render(mixer, 1), s => Assert.Equal(0f, s));
        mixer.SetPaused(false);
        Assert.True(Render(mixer, 0.1).Max(MathF.Abs) > 0.3f);
    }

    [Fact]
    public void A_voice_turned_down_to_nothing_keeps_its_place_and_comes_back_where_it_would_be()
    {
        // A ramp clip whose every sample tells where in it the voice is.
        var ramp = new AudioClip("ramp", Enumerable.Range(0, Rate).Select(i => (float)i / Rate).ToArray(), Rate);
        var mixer = new AudioMixer();
        mixer.Play(0, ramp, loop: true, new VoiceLevels(0f));
        Render(mixer, 0.3);
        mixer.Set(0, new VoiceLevels(1f));
        var block = new float[2 * 400];
        // The second float from the end is the left sample of frame 399, by which time the volume
        // has ramped up.
        mixer.Render(block);
        // 0.3 s in, the next block starts about 0.3 into the ramp (its first frames ramp up from silence).
        Assert.Equal(0.3 + 399.0 / Rate, block[^2], 0.002);
    }
}

/*
 * Drives AudioSource and AudioSystem through world frames and reads the outcome from a
 * SilentAudioDevice, so playback time is simulated and the tests need no sound hardware. Each test
 * gets its own instance, hence its own world and device; the constructor installs the device
 * before a source is made, and Dispose ends the world. Source builds a silent clip of a given
 * length, and RunSeconds moves the world on. The last two tests need no frames: they check how
 * clips store samples and encode them as WAV.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();
    private readonly SilentAudioDevice device = new();

    /// <summary>
    /// Field initialisers run before this body, so the world and the device both exist here.
    /// </summary>
    public AudioTests() => AudioSystem.Of(world).Device = device;

    private AudioSystem Audio => AudioSystem.Of(world);

    private AudioSource Source(string name, float seconds, bool loop = false, float volume = 1f)
    {
        var source = new GameObject(world, name).AddComponent<AudioSource>();
        // The samples are all zero because only the length matters: at 1000 samples a second, 0.5
        // s is 500 samples.
        source.Clip = new AudioClip(name, new float[(int)(seconds * 1000)], 1000);
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    private void RunSeconds(double seconds)
    {
        // Rounds to whole frames of 1/60 s, so 0.25 s is 15 steps and 1.1 s is 66.
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++) world.Step(1.0 / 60);
    }

    [Fact]
    public void A_one_shot_plays_for_its_length_and_a_loop_keeps_playing()
    {
        var click = Source("click", 0.5f);
        var music = Source("music", 0.5f, loop: true);
        click.Play();
        music.Play();
        RunSeconds(0.25);
        Assert.True(click.IsPlaying);
        RunSeconds(0.5);
        Assert.False(click.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.Equal(["music"], device.Audible);
    }

    [Fact]
    public void The_global_pause_holds_every_source_and_resuming_carries_on_where_it_was()
    {
        var engine = Source("engine", 1f);
        var tick = Source("tick", 1f);
        engine.Play();
        RunSeconds(0.5);
        Audio.Paused = true;
        tick.Play();                 // started while paused: waits with the rest
        RunSeconds(5);
        Assert.True(engine.IsPlaying);
        Assert.True(tick.IsPlaying);
        Assert.Empty(device.Audible);

        Audio.Paused = false;
        Assert.Equal(["engine", "tick"], device.Audible.Order());
        // The engine has now played 0.5 + 0.6 = 1.1 s of its 1 s clip and is over, while the tick
        // has played only 0.6 s. The 5 s spent paused count for neither.
        RunSeconds(0.6);
        Assert.False(engine.IsPlaying);
        Assert.True(tick.IsPlaying);
    }

    [Fact]
    public void A_stopped_game_clock_does_not_hold_sounds()
    {
        var success = Source("success", 1f);
        success.Play();
        // A zero scale stops game time, yet the sound must still run out after 66 frames of real
        // step time.
        world.Time.Scale = 0;
        RunSeconds(1.1);
        Assert.False(success.IsPlaying);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.4f, 0.5f, 0.2f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(3f, 0.5f, 0.5f)]
    public void The_device_hears_source_volume_times_master_volume(float master, float volume, float heard)
    {
        var music = Source("music", 10f, loop: true, volume: volume);
        Audio.MasterVolume = master;
        music.Play();
        // No frame is stepped after Play, so the voice must start with the right volume. A master
        // of 3 counts as 1, giving 0.5 and not 1.5.
        Assert.Equal(heard, device.Voices.Values.Single().Volume, 5);
    }

    [Fact]
    public void Volume_changes_while_playing_reach_the_device_within_the_frame()
    {
        var music = Source("music", 10f, loop: true);
        music.Play();
        Audio.MasterVolume = 0.6f;
        music.Volume = 0.5f;
        world.Step();
        Assert.Equal(0.3f, device.Voices.Values.Single().Volume, 5);
    }

    [Fact]
    public void Muting_silences_the_mix_within_the_frame_and_unmuting_brings_back_the_volume_the_player_set()
    {
        var music = Source("music", 10f, loop: true, volume: 0.5f);
        Audio.MasterVolume = 0.8f;
        music.Play();
        Audio.Muted = true;
        world.Step();
        Assert.Equal(0f, device.Voices.Values.Single().Volume, 5);
        // Muting is kept apart from the master volume, which is why unmuting can return to 0.8 *
        // 0.5 = 0.4.
        Assert.Equal(0.8f, Audio.MasterVolume);
        Audio.Muted = false;
        world.Step();
        Assert.Equal(0.4f, device.Voices.Values.Single().Volume, 5);
    }

    [Fact]
    public void Switching_a_source_off_stops_it_and_a_play_on_enable_source_starts_when_switched_on()
    {
        var music = Source("music", 10f, loop: true);
        music.PlayOnEnable = true;
        music.Enabled = false;
        music.Play();                // a disabled source stays silent
        Assert.False(music.IsPlaying);

        music.Enabled = true;
        Assert.True(music.IsPlaying);
        music.GameObject.SetActive(false);
        Assert.False(music.IsPlaying);
        // Voices, not just Audible, must be empty: the voice is released and not merely silenced.
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void Clips_encode_as_16_bit_mono_wav()
    {
        var clip = new AudioClip("tone", [0f, 1f, -1f, 0.5f], 8000);
        var bytes = WavFile.Encode(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // A 44-byte header is followed by four samples of two bytes each.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal(8000, BitConverter.ToInt32(bytes, 24));
        // Offset 46 is the second sample and 48 the third. Full scale is symmetric, so -1 becomes
        // -32767 and not -32768.
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(bytes, 46));
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(bytes, 48));
    }

    [Fact]
    public void Clips_keep_their_samples_to_a_16_bit_step_and_clip_what_lies_beyond_full_scale()
    {
        float[] made = [0f, 0.25f, -0.5f, 0.123456f, -0.999f, 1.7f, -3f];
        var back = new AudioClip("made", made).ToSamples();
        Assert.Equal(made.Length, back.Length);
        for (int i = 0; i < made.Length; i++)
            Assert.InRange(back[i] - Math.Clamp(made[i], -1f, 1f), -0.5f / AudioClip.FullScale, 0.5f / AudioClip.FullScale);
        Assert.Equal([1f, -1f], back[^2..]);
    }
}

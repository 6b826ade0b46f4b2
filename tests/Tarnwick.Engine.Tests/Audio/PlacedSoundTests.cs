/*
 * Checks what the device is told to play once position, camera, fades, ducking and group levels
 * have been worked in. The constructor gives each test a world with a silent device and one camera
 * in its starting pose. Source creates a looping sound at a point, Play starts it, a world step
 * brings its levels up to date, and Heard fetches the matching voice from the device. The last
 * test reads the same values back through the JSON object dump.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Tarnwick.Engine.Tests.Audio;

/// <summary>Sounds heard from the camera: placed ones by where they are, unplaced ones as they are set; fades, ducking and the dump.</summary>
public sealed class PlacedSoundTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();
    private readonly SilentAudioDevice device = new();
    private readonly Camera camera;

    public PlacedSoundTests()
    {
        AudioSystem.Of(world).Device = device;
        camera = new GameObject(world, "Camera").AddComponent<Camera>();
    }

    /// <summary>
    /// Sources loop so that they don't run out in the middle of a test. The range of 5 is the
    /// distance up to which a placed sound keeps full volume, and the distance figures in the tests
    /// rest on it.
    /// </summary>
    private AudioSource Source(string name, Vector3 at, bool placed = true, float seconds = 10f)
    {
        var obj = new GameObject(world, name);
        obj.Transform.Position = at;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, new float[(int)(seconds * 1000)], 1000);
        source.Loop = true;
        source.Placed = placed;
        source.Range = 5f;
        return source;
    }

    /// <summary>
    /// Matches by clip, which works because each source made here has its own. Single throws if the
    /// source has no voice, so call this only after Play and while the voice lasts.
    /// </summary>
    private SilentAudioDevice.Voice Heard(AudioSource source) =>
        device.Voices.Values.Single(v => v.Clip == source.Clip);

    private void RunSeconds(double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++) world.Step(1.0 / 60);
    }

    [Theory]
    // Camera at the origin looking along +Z with +X on its right.
    [InlineData(10f, 0f, 10f, 1f)]      // to the right
    [InlineData(-10f, 0f, -10f, -1f)]   // to the left (the sign is what counts)
    [InlineData(0f, 0f, 10f, 0f)]       // ahead
    [InlineData(0f, 0f, -10f, 0f)]      // behind
    [InlineData(0f, 8f, 0f, 0f)]        // overhead
    public void A_placed_sound_pans_towards_its_side_of_the_camera(float x, float y, float z, float side)
    {
        var source = Source("rock", new Vector3(x, y, z));
        source.Play();
        world.Step();
        float pan = Heard(source).Pan;
        if (side == 0) Assert.InRange(pan, -0.05f, 0.05f);
        else Assert.True(MathF.Sign(pan) == MathF.Sign(side) && MathF.Abs(pan) > 0.6f, $"pan {pan}");
    }

    [Fact]
    public void Turning_the_camera_moves_the_sound_to_the_other_side()
    {
        var source = Source("engine", new Vector3(10, 0, 0));
        source.Play();
        world.Step();
        Assert.True(Heard(source).Pan > 0.9f);
        // Half a turn about the vertical axis leaves the camera looking along -Z, which puts +X on
        // its left though the source hasn't moved.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        world.Step();
        Assert.True(Heard(source).Pan < -0.9f);
    }

    [Fact]
    public void A_farther_sound_is_quieter_and_past_its_audible_distance_silent()
    {
        float[] distances = [2, 5, 10, 40, 80];
        var sources = distances.Select(d => Source($"at {d}", new Vector3(0, 0, d))).ToList();
        var beyond = Source("beyond", new Vector3(0, 0, 400));
        foreach (var s in sources.Append(beyond)) s.Play();
        world.Step();
        var volumes = sources.Select(s => Heard(s).Volume).ToList();
        // Distances 2 and 5 lie within the range, so both are heard in full; from 10 on each must
        // be quieter than the one before.
        Assert.Equal(1f, volumes[0]);
        Assert.Equal(1f, volumes[1]);
        for (int i = 2; i < volumes.Count; i++) Assert.True(volumes[i] < volumes[i - 1], $"{distances[i]} m: {volumes[i]} against {volumes[i - 1]}");
        // Range over distance would give 5 / 80 = 0.0625 here, inside the bounds.
        Assert.InRange(volumes[4], 0.03f, 0.1f);
        // The volume must be exactly zero, not just small, but the voice is still there for Heard
        // to find.
        Assert.Equal(0f, Heard(beyond).Volume);
    }

    [Fact]
    public void An_interface_sound_ignores_where_it_is_and_keeps_its_own_pan_and_pitch()
    {
        var click = Source("click", new Vector3(500, 0, 0), placed: false);
        click.Pan = -0.5f;
        click.Pitch = 1.5f;
        click.Play();
        world.Step();
        // Were it placed, 500 units to the right would leave it silent. Comparing the whole
        // VoiceLevels checks volume, pitch and pan at once.
        Assert.Equal(new VoiceLevels(1f, 1.5f, -0.5f), Heard(click).Levels);
    }

    [Fact]
    public void Pitch_changes_while_playing_reach_the_device_and_stay_in_range()
    {
        var engine = Source("engine", Vector3.Zero);
        engine.Play();
        engine.Pitch = 2f;
        world.Step();
        Assert.Equal(2f, Heard(engine).Pitch);
        engine.Pitch = 100f;
        world.Step();
        Assert.Equal(AudioSource.MaxPitch, Heard(engine).Pitch);
        // NaN needs its own handling, since it passes through an ordinary clamp unchanged; the
        // device must get the neutral pitch 1.
        engine.Pitch = float.NaN;
        world.Step();
        Assert.Equal(1f, Heard(engine).Pitch);
    }

    [Fact]
    public void A_fading_source_rises_on_play_and_outlives_its_object_while_it_fades()
    {
        var music = Source("music", Vector3.Zero, placed: false);
        music.FadeSeconds = 1f;
        music.Play();
        RunSeconds(0.5);
        // Halfway through a 1 s fade the volume is near 0.5; the margin allows for frame steps and
        // the shape of the rise.
        Assert.InRange(Heard(music).Volume, 0.4f, 0.6f);
        RunSeconds(1);
        Assert.Equal(1f, Heard(music).Volume);

        GameObject.Destroy(music.GameObject);
        // Destroy only takes effect at the end of a frame, so this step carries it out. From here
        // the source reports that it isn't playing, while its voice fades on in the device.
        world.Step();
        Assert.False(music.IsPlaying);
        Assert.InRange(Heard(music).Volume, 0.9f, 1f);
        RunSeconds(0.5);
        Assert.InRange(Heard(music).Volume, 0.4f, 0.6f);
        RunSeconds(0.6);
        // One frame plus 0.5 s and 0.6 s is more than the 1 s fade, so the voice must be gone.
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void A_ducking_sound_lowers_the_music_only_while_it_plays()
    {
        var music = Source("music", Vector3.Zero, placed: false);
        music.Group = AudioGroup.Music;
        var effect = Source("effect", Vector3.Zero, placed: false);
        var sting = Source("sting", Vector3.Zero, placed: false, seconds: 1f);
        sting.Loop = false;
        sting.DucksMusic = true;
        music.Play();
        effect.Play();
        sting.Play();
        RunSeconds(0.5);
        // Half a second in, the music must already have settled at the ducked level. The effect,
        // which is not in the music group, keeps its volume.
        Assert.Equal(AudioSystem.DuckedMusic, Heard(music).Volume, 3);
        Assert.Equal(1f, Heard(effect).Volume);
        // This runs to 3 s in total, 2 s past the end of the sting, leaving time for the music to
        // come back to exactly 1.
        RunSeconds(2.5);
        Assert.Equal(1f, Heard(music).Volume);
    }

    [Fact]
    public void A_group_level_scales_its_sources_only()
    {
        var music = Source("music", Vector3.Zero, placed: false);
        music.Group = AudioGroup.Music;
        var click = Source("click", Vector3.Zero, placed: false);
        click.Group = AudioGroup.Interface;
        music.Play();
        click.Play();
        AudioSystem.Of(world).SetLevel(AudioGroup.Music, 0.5f);
        world.Step();
        Assert.Equal(0.5f, Heard(music).Volume);
        Assert.Equal(1f, Heard(click).Volume);
    }

    [Fact]
    public void The_dump_lists_each_sound_with_its_levels_and_whether_it_plays()
    {
        var engine = Source("engine", new Vector3(10, 0, 0));
        engine.Volume = 0.5f;
        engine.Pitch = 1.25f;
        var horn = Source("horn", Vector3.Zero, placed: false);
        horn.Pan = -0.5f;
        engine.Play();
        world.Step();

        var objects = JsonNode.Parse(ObjectDump.Of(world))!["objects"]!.AsArray();
        // Looks an object up by its path, which for a root object is its name; Single needs that
        // path to be unique.
        JsonNode Sound(string path) => objects.Single(o => (string)o!["path"]! == path)!["sound"]!;
        var playing = Sound("engine");
        Assert.Equal("engine", (string)playing["clip"]!);
        Assert.True((bool)playing["playing"]!);
        Assert.Equal(0.5, (double)playing["volume"]!);
        Assert.Equal(0.25, (double)playing["heard"]!);   // twice its range away
        Assert.Equal(1.25, (double)playing["pitch"]!);
        // Pan was never set on the engine, so this value comes from its place to the right of the
        // camera.
        Assert.True((double)playing["pan"]! > 0.9);
        var quiet = Sound("horn");
        Assert.False((bool)quiet["playing"]!);
        // A sound that isn't playing is still listed with its settings, but is heard at 0.
        Assert.Equal(0.0, (double)quiet["heard"]!);
        Assert.Equal(-0.5, (double)quiet["pan"]!);
    }
}

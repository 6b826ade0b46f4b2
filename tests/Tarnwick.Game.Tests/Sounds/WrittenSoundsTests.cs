/*
 * Has the game write its sounds as WAV files and checks pitch, loudness and repetition on the
 * samples read back. xUnit builds the Folder fixture once for the class, so the files are written
 * a single time, shared by the tests and deleted after the last one.
 */
using Tarnwick.Game.Content.Sounds;

namespace Tarnwick.Game.Tests.Sounds;

/// <summary>The files <c>--write-sounds</c> writes, read back and measured as a listener would judge them.</summary>
public sealed class WrittenSoundsTests : IClassFixture<WrittenSoundsTests.Folder>
{
    public sealed class Folder : IDisposable
    {
        public readonly string Path = Directory.CreateTempSubdirectory("tarnwick-sounds-").FullName;
        public Folder() => GameSounds.WriteWavFiles(Path);
        /// <summary>
        /// The namespace is spelled out because the field Path hides the class of that name here.
        /// </summary>
        public (float[] Samples, int Rate) Read(string name) => SoundAnalysis.ReadWav(System.IO.Path.Combine(Path, name + ".wav"));
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    private readonly Folder folder;

    public WrittenSoundsTests(Folder folder) => this.folder = folder;

    public static TheoryData<string> Engines => new(Tarnwick.Game.Content.Vehicles.VehicleCatalog.All.Select(v => v.Engine.Name));

    [Theory, MemberData(nameof(Engines))]
    public void Each_engine_flat_out_sounds_about_an_octave_above_its_idle(string engine)
    {
        var (idle, rate) = folder.Read($"engine-{engine}-idle");
        var (full, _) = folder.Read($"engine-{engine}-full");
        // The idle is searched up to 400 Hz and the full sound up to 800, so a tone an octave
        // higher still falls inside its range.
        double idleTone = SoundAnalysis.StrongestFrequency(idle, rate, 20, 400);
        double fullTone = SoundAnalysis.StrongestFrequency(full, rate, 20, 800);
        Assert.InRange(fullTone / idleTone, 1.9, 2.1);
        Assert.True(full.Max(MathF.Abs) > idle.Max(MathF.Abs), "flat out is louder");
    }

    [Theory]
    [InlineData("menu-music")]
    [InlineData("gameplay-music")]
    public void A_music_track_plays_two_minutes_before_anything_comes_round_again(string track)
    {
        var (samples, rate) = folder.Read(track);
        Assert.True(samples.Length / (double)rate >= 120, $"{track} is {samples.Length / (double)rate:0} s long");
        // Shifts under 2 s are left out, since a signal shifted by next to nothing matches itself.
        var (alike, at) = SoundAnalysis.MostAlikeShift(samples, rate, 2, 120);
        Assert.True(alike < 0.5, $"{track} matches itself {alike:0.00} shifted by {at:0.0} s");
    }

    [Fact]
    public void The_repeat_measure_finds_a_short_loop()
    {
        // The measure above must be able to fail: ten seconds of the menu music played over and over.
        var (samples, rate) = folder.Read("menu-music");
        // Thirteen copies last 130 s, so the longest shift tried, 120 s, still lies inside the
        // loop.
        var loop = Enumerable.Range(0, 13).SelectMany(_ => samples.Take(10 * rate)).ToArray();
        var (alike, at) = SoundAnalysis.MostAlikeShift(loop, rate, 2, 120);
        Assert.True(alike > 0.95, $"a 10 s loop reads only {alike:0.00}");
        Assert.Equal(10, at, 0.05);
    }
}

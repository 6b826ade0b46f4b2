/*
 * Checks the game's sound clips as raw samples: loudness, length, a smooth seam in the loops, and
 * the WAV files written from them. The first test takes its names from GameSounds.All and so picks
 * up new clips by itself, but a new loop must be added to the seam test by hand.
 */
using Tarnwick.Game.Content.Sounds;

namespace Tarnwick.Game.Tests.Content;

public class GameSoundsTests
{
    public static TheoryData<string> Clips => new(GameSounds.All.Select(c => c.Name));

    /// <summary>
    /// Single throws on a missing or repeated name, so clip names must be unique.
    /// </summary>
    private static Tarnwick.Engine.AudioClip Clip(string name) => GameSounds.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_short_and_never_clips(string name)
    {
        var samples = Clip(name).ToSamples();
        // Max passes over NaN when other numbers are present, so the peak alone would not reveal a
        // bad sample.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, 1f);
        // Music runs minutes before it comes round; every other clip is a short effect or loop.
        Assert.InRange(Clip(name).Length, 0.02f, name.EndsWith("music") ? 240f : 10f);
    }

    [Theory]
    [InlineData("engine roller")]
    [InlineData("engine crusher")]
    [InlineData("engine cleaner")]
    [InlineData("engine dumper")]
    [InlineData("engine excavator")]
    [InlineData("engine load")]
    [InlineData("horn loop")]
    [InlineData("roller crunch")]
    [InlineData("crusher grind")]
    [InlineData("wind loop")]
    [InlineData("menu music")]
    [InlineData("gameplay music")]
    public void Loops_wrap_without_a_click(string name)
    {
        var samples = Clip(name).ToSamples();
        // On looping, the last sample is followed directly by the first, so this is the step heard
        // at the seam.
        float wrapStep = MathF.Abs(samples[0] - samples[^1]);
        // The jump across the seam must be no larger than the clip's own largest steps.
        float typicalStep = Enumerable.Range(1, samples.Length - 1).Select(i => MathF.Abs(samples[i] - samples[i - 1])).OrderBy(d => d).ElementAt((int)(samples.Length * 0.999));
        // The limit is the step at the 99.9% rank, not the largest: of 10,000 samples the top
        // handful is ignored, so one stray jump cannot loosen it.
        Assert.True(wrapStep <= typicalStep + 1e-4f, $"seam jump {wrapStep} against {typicalStep}");
    }

    [Fact]
    public void The_clips_can_be_written_as_wav_files()
    {
        string folder = Directory.CreateTempSubdirectory("tarnwick-wav-").FullName;
        try
        {
            var paths = GameSounds.WriteWavFiles(folder);
            Assert.Equal(GameSounds.All.Count() + EngineRecordings.All.Count(), paths.Count);
            foreach (var path in paths)
            {
                var bytes = File.ReadAllBytes(path);
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
                Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
                // The RIFF size field, at offset 4, counts the bytes after the first eight.
                Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}

/*
 * Covers best times at two levels: the record and format functions on their own, and the success
 * card after whole runs. The runs share one store, so a best time saved by one win is what the
 * next is measured against.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Mission;

public class ResultCardTests
{
    [Theory]
    [InlineData(null, 80f, 80f, true)]     // the first win is the best
    [InlineData(80f, 70f, 70f, true)]      // faster replaces it
    [InlineData(80f, 90f, 80f, false)]     // slower keeps it
    [InlineData(80f, 80f, 80f, false)]     // a tie keeps it
    [InlineData(-5f, 60f, 60f, true)]      // a damaged value is no best
    [InlineData(float.PositiveInfinity, 60f, 60f, true)]
    public void A_win_replaces_the_saved_best_time_only_when_faster(float? saved, float run, float best, bool isNew)
    {
        var store = new MemoryKeyValueStore();
        // A null row leaves the key unwritten, as before a first win. Keys count missions from 1,
        // so index 2 uses BestTime3.
        if (saved is { } value) store.SetFloat("BestTime3", value);
        Assert.Equal((best, isNew), BestTimes.Record(store, missionIndex: 2, run));
        Assert.Equal(best, store.GetFloat("BestTime3"));
    }

    /// <summary>
    /// Rounding must carry into the minutes: 59.96 rounds to 60.0 and reads 1:00.0, not 60.0 s.
    /// </summary>
    [Theory]
    [InlineData(12.04f, "12.0 s")]
    [InlineData(59.96f, "1:00.0")]
    [InlineData(67.44f, "1:07.4")]
    [InlineData(725f, "12:05.0")]
    public void Times_read_as_minutes_and_seconds_to_a_tenth(float seconds, string text) => Assert.Equal(text, BestTimes.Format(seconds));

    /// <summary>
    /// Plays mission 0 for the given time, wins, and returns the card's two texts with the saved
    /// best. The time on the card excludes both the objective's typing and the 2 s wait for the
    /// dialog, so 6 s of play reads 6.0 s.
    /// </summary>
    private static (string Time, string Best, float Saved) Win(IKeyValueStore store, double playSeconds)
    {
        var run = new MissionRun(0, store: store);
        run.StartPlaying();
        run.GameSeconds(playSeconds);
        run.Controller.SuccessFunction();
        run.GameSeconds(2.2);
        Assert.True(run.Controller.dia_success.ActiveInHierarchy);
        Assert.True(run.World.AllObjects.First(o => o.Name == "Celebration").ActiveInHierarchy);
        return (run.Find("timeText").GetComponent<Text>()!.Value, run.Find("bestText").GetComponent<Text>()!.Value, store.GetFloat("BestTime1"));
    }

    [Fact]
    public void The_success_card_shows_the_runs_time_and_the_best_which_a_faster_win_replaces_and_a_slower_one_keeps()
    {
        var store = new MemoryKeyValueStore();
        var first = Win(store, 6);
        Assert.Equal("TIME  6.0 s", first.Time);
        Assert.Equal("NEW BEST  6.0 s", first.Best);
        // Compared to one decimal place, because play time advances in whole frames of 1/60 s.
        Assert.Equal(6f, first.Saved, 1);

        var slower = Win(store, 9);
        Assert.Equal("TIME  9.0 s", slower.Time);
        Assert.Equal("BEST  6.0 s", slower.Best);
        Assert.Equal(6f, slower.Saved, 1);

        var faster = Win(store, 4);
        Assert.Equal("NEW BEST  4.0 s", faster.Best);
        Assert.Equal(4f, faster.Saved, 1);
    }
}

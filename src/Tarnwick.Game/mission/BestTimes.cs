using System.Globalization;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The player's fastest win of each mission, in seconds of play, saved as "BestTime&lt;N&gt;" with N
/// the mission's number as players see it (1 for the first); a missing or unusable value is no best yet.
/// </summary>
public static class BestTimes
{
    public static string KeyOf(int missionIndex) => $"BestTime{missionIndex + 1}";

    public static float? Of(IKeyValueStore store, int missionIndex) =>
        store.GetFloat(KeyOf(missionIndex)) is var saved && saved > 0 && float.IsFinite(saved) ? saved : null;

    /// <summary>Records a win in <paramref name="seconds"/>; a new best replaces the saved one. Returns the best now and whether this win set it.</summary>
    public static (float Best, bool IsNew) Record(IKeyValueStore store, int missionIndex, float seconds)
    {
        var best = Of(store, missionIndex);
        if (best is { } kept && kept <= seconds) return (kept, false);
        store.SetFloat(KeyOf(missionIndex), seconds);
        return (seconds, true);
    }

    /// <summary>"1:07.4", or "12.0 s" under a minute.</summary>
    public static string Format(float seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Round(seconds, 1));
        return t.TotalMinutes >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)t.TotalMinutes}:{t.Seconds:00}.{t.Milliseconds / 100}")
            : string.Create(CultureInfo.InvariantCulture, $"{seconds:0.0} s");
    }
}

using System.Globalization;
using System.Text.Json;

namespace Tarnwick.Driver;

/// <summary>How one mission the driver played ended.</summary>
public enum MissionOutcome
{
    Success,
    /// <summary>Five minutes of game time went by without the success dialog.</summary>
    Timeout,
    /// <summary>The failure dialog came up.</summary>
    Failed,
}

/// <summary>One mission played by the driver: which (as players count, 1..16), how it ended, and how long it took in game and in real time.</summary>
public sealed record MissionResult(int Mission, MissionOutcome Outcome, double GameSeconds, double RealSeconds)
{
    /// <summary>The one line a run prints for the mission.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("kind", "mission");
            json.WriteNumber("mission", Mission);
            json.WriteString("result", Outcome.ToString().ToLowerInvariant());
            json.WriteNumber("game_seconds", Math.Round(GameSeconds, 2));
            json.WriteNumber("real_seconds", Math.Round(RealSeconds, 2));
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"mission {Mission}: {Outcome.ToString().ToLowerInvariant()} in {GameSeconds:0.0} s");
}

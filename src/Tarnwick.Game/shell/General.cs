using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game;

/// <summary>
/// Holder of the selected mission, the 0-based index into the mission catalog that players and
/// analytics see counted from 1. It starts at 0 with every launch and is never saved; mission
/// selection sets it. Kept by the running world's <see cref="GameSession"/>.
/// </summary>
public sealed class General : Component
{
    /// <summary>How many missions there are: one per record in the catalog.</summary>
    public static int MissionCount => MissionCatalog.All.Count;

    public static int CurrentLevel { get => GameSession.Reading.CurrentLevel; set => GameSession.Running.CurrentLevel = value; }
}

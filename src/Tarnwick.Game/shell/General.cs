using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Holder of the selected mission, the 0-based index 0..15 that players and analytics see as
/// 1..16. It starts at 0 with every launch and is never saved; mission selection sets it.
/// </summary>
public sealed class General : Component
{
    public const int MissionCount = 16;

    public static int CurrentLevel;
}

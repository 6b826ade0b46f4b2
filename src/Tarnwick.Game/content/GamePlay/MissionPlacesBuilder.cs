using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Packages.Character;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// Where the sixteen missions lie: <c>LevelsParent</c> with one inactive child per mission at its
/// plot's origin ("Mission 1".."Mission 16", in index order), of which the mission steps fill the
/// selected one with its land and content, and the <c>POS</c> start markers.
/// </summary>
internal static class MissionPlacesBuilder
{
    public static GameObject[] BuildLevels(SceneBuildContext ctx, GameObject levelsParent) =>
        MissionCatalog.All.Select(record =>
        {
            var level = ctx.Create($"Mission {record.Index + 1}", levelsParent);
            level.Transform.Position = record.Origin;
            level.SetActive(false);
            return level;
        }).ToArray();

    /// <summary>A marker stands where the character's body stands: half its height above the start point on the ground.</summary>
    public static GameObject[] BuildMarkers(SceneBuildContext ctx)
    {
        var parent = ctx.Create("POS");
        return MissionCatalog.All.Select(record =>
        {
            var start = record.CharacterStartInWorld;
            var marker = ctx.Create($"POS {record.Index + 1}", parent);
            marker.Transform.SetPositionAndRotation(start.Position + Vector3.UnitY * (WalkingCharacterBuilder.CapsuleHeight / 2), start.Rotation);
            return marker;
        }).ToArray();
    }
}

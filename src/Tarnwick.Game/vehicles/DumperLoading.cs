using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game;

/// <summary>
/// A trigger in the dumper's bed: every rock body falling in becomes the next prepared load, and
/// reaching the mission's target completes it.
/// </summary>
public sealed class DumperLoading : Component
{
    public int num;
    /// <summary>The prepared loads in the parked dumper's bed ("Rocks-Dumper"), shown one per rock.</summary>
    public GameObject? dumperRocks;
    /// <summary>Rocks needed; set by mission for the loading missions, else as authored.</summary>
    public int counterTarget;

    /// <summary>The loading missions' targets, from their records.</summary>
    public static int? TargetOf(int mission) => MissionCatalog.At(mission) is { Goal: MissionGoal.LoadDumper } record ? record.Target : null;

    protected override void Start() => counterTarget = TargetOf(General.CurrentLevel) ?? counterTarget;

    protected override void OnTriggerEnter(Collider other)
    {
        var rock = other.GameObject;
        if (!rock.CompareTag(ToolTags.SnowyRock)) return;
        World.Log.Info("Rock loaded in dumper..");
        rock.SetActive(false);
        SceneLookup.Child(dumperRocks, num)?.SetActive(true);
        num++;
        if (num < counterTarget) return;
        num = counterTarget;
        MissionSuccess.Report(World);
    }
}

using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>Fitted for some missions only: in any other mission its object switches itself off when it first wakes.</summary>
public sealed class MissionOnly : Component
{
    public int[] missions = [];

    protected override void Awake()
    {
        if (!missions.Contains(General.CurrentLevel)) GameObject.SetActive(false);
    }
}

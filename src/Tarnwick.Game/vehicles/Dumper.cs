using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game;

/// <summary>
/// The dumper's tipping bed, raised and lowered while its buttons are held (the one pressed last
/// wins; letting go of either stops it), and the load it starts with in the missions that begin
/// loaded.
/// </summary>
public sealed class Dumper : Component
{
    public static readonly IReadOnlyList<int> LoadedMissions = MissionCatalog.All.Where(r => r.StartsLoaded).Select(r => r.Index).ToArray();

    public Animator? anim;
    public GameObject? loadedRocks;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        if (LoadedMissions.Contains(General.CurrentLevel)) loadedRocks?.SetActive(true);
    }

    public void OnPressed_UP() => HeldAnimation.Press(anim, 1);
    public void OnReleased_UP() => HeldAnimation.Release(anim);
    public void OnPressed_Down() => HeldAnimation.Press(anim, -1);
    public void OnReleased_Down() => HeldAnimation.Release(anim);
}

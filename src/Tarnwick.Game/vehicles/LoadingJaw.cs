using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game;

/// <summary>
/// A tool that carries rock bundles from the pile to the dumper: it takes one bundle per visit to
/// the pile (hiding it there and showing the carried load, its own first child) and tips once per
/// visit to the dumper's bed (showing the next prepared load there and filling the bar by a
/// fifth). The fifth load, with the pile empty, completes the mission.
/// </summary>
public abstract class LoadingJaw : Component
{
    public const int LastLoad = 4;
    public const float FillPerLoad = 0.2f, ParticleSeconds = 1.25f;

    /// <summary>Loads delivered, at most <see cref="LastLoad"/>; also the next bundle and load to show.</summary>
    public int num;
    /// <summary>A bundle was taken during this visit to the pile.</summary>
    public bool flag;
    /// <summary>In the dumper's bed and not tipped since.</summary>
    public bool dumperFlag;
    public GameObject? dumperRocks;
    public GameObject? outsideRocks;
    /// <summary>Heard as the tool scoops a bundle off the pile, and as a load drops into the bed.</summary>
    public AudioSource? scrape, drop;

    /// <summary>The loading bar; the object carries the image whose fill shows the loads delivered.</summary>
    public abstract GameObject? FillBar { get; }

    /// <summary>The effect shown for a moment as the load drops.</summary>
    protected abstract GameObject? Particles { get; }

    /// <summary>Whether the tool works in this mission at all.</summary>
    protected virtual bool Works => true;
    protected virtual bool CanTip => true;
    protected virtual bool CanTake => true;

    protected void FindLoads()
    {
        dumperRocks = World.Find(ToolTags.RocksDumper);
        outsideRocks = World.Find(ToolTags.RocksOutside);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Works) return;
        if (other.GameObject.CompareTag(ToolTags.DumperArea)) dumperFlag = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Works) return;
        if (other.GameObject.CompareTag(ToolTags.RocksBundle) && flag) flag = false;
        if (other.GameObject.CompareTag(ToolTags.DumperArea)) dumperFlag = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!Works) return;
        if (other.GameObject.CompareTag(ToolTags.DumperArea) && dumperFlag && CanTip) Tip();
        if (other.GameObject.CompareTag(ToolTags.RocksBundle) && !flag && CanTake) Take();
    }

    private void Tip()
    {
        dumperFlag = false;
        SceneLookup.Child(GameObject, 0)?.SetActive(false);
        Particles?.SetActive(true);
        drop?.Play();
        Invoke(nameof(DisableParticles), ParticleSeconds);
        SceneLookup.Child(dumperRocks, num)?.SetActive(true);
        num++;
        if (FillBar?.GetComponent<Image>() is { } bar) bar.FillAmount += FillPerLoad;
        World.Log.Info("NUM : " + num);
        if (num < LastLoad) return;
        num = LastLoad;
        if (SceneLookup.Child(outsideRocks, LastLoad) is not { ActiveSelf: true }) MissionSuccess.Report(World);
    }

    private void Take()
    {
        flag = true;
        scrape?.Play();
        SceneLookup.Child(outsideRocks, num)?.SetActive(false);
        SceneLookup.Child(GameObject, 0)?.SetActive(true);
    }

    public void DisableParticles() => Particles?.SetActive(false);
}

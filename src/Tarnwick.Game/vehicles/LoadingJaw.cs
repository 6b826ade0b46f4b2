using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Cameras;

namespace Tarnwick.Game;

/// <summary>
/// A tool that carries rock bundles from the pile to the dumper: empty, it takes one bundle per
/// visit to the pile (hiding it there and showing the carried load, its own first child); carrying
/// one, it tips it once per visit to the dumper's bed (showing the next prepared load there and
/// filling the bar by a fifth). It takes only while going down into the pile, so nothing is taken
/// where the tool merely stands. An empty tool tips nothing, so the bar counts only loads put in,
/// and the fifth, with the pile empty, completes the mission. Lifting out of the pile, or tipping,
/// arms the tool for the next bundle.
/// </summary>
public abstract class LoadingJaw : Component, IObjectiveProgress
{
    public const int LastLoad = 4;
    public const float FillPerLoad = 0.2f, ParticleSeconds = 1.25f;

    /// <summary>Loads delivered, at most <see cref="LastLoad"/>; also the next bundle and load to show.</summary>
    public int num;
    /// <summary>A bundle was taken during this visit to the pile and not tipped yet.</summary>
    public bool flag;
    /// <summary>In the dumper's bed and not tipped since.</summary>
    public bool dumperFlag;
    /// <summary>The prepared loads in the parked dumper's bed ("Rocks-Dumper") and the pile's bundles ("Rocks-Outside").</summary>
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
    /// <summary>Whether a carried load let go now would go into <paramref name="bed"/>.</summary>
    protected virtual bool CanTipInto(Collider bed) => true;
    protected virtual bool CanTake => true;

    /// <summary>Loads in the bed: <see cref="num"/>, which stops at the fourth, and the fifth once the pile's last bundle has been taken and tipped.</summary>
    public int Done => num == LastLoad && PileEmpty && !Carrying ? LastLoad + 1 : num;
    public int Needed => LastLoad + 1;
    public string Counted => "loads in the dumper";

    /// <summary>Metres the tool must go down in a physics step to count as digging into the pile.</summary>
    public const float DigDrop = 0.002f;
    private float heightLastStep = float.NaN;

    /// <summary>Going down since the last physics step: a tool only takes a bundle it is dug or dipped into, not one it stops beside.</summary>
    public bool Digging { get; private set; }

    protected override void FixedUpdate()
    {
        float height = Transform.Position.Y;
        Digging = height < heightLastStep - DigDrop;
        heightLastStep = height;
    }

    /// <summary>The tool holds a bundle: its carried load shows.</summary>
    public bool Carrying => SceneLookup.Child(GameObject, 0) is { ActiveSelf: true };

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
        if (other.GameObject.CompareTag(ToolTags.DumperArea) && dumperFlag && Carrying && CanTipInto(other)) Tip();
        if (other.GameObject.CompareTag(ToolTags.RocksBundle) && !flag && !Carrying && Digging && CanTake) Take();
    }

    private void Tip()
    {
        dumperFlag = false;
        flag = false;
        SceneLookup.Child(GameObject, 0)?.SetActive(false);
        Particles?.SetActive(true);
        drop?.Play();
        CameraShake.Of(World).Kick(Transform.Position, Jolts.LoadLanding);
        Invoke(nameof(DisableParticles), ParticleSeconds);
        SceneLookup.Child(dumperRocks, num)?.SetActive(true);
        num++;
        if (FillBar?.GetComponent<Image>() is { } bar) bar.FillAmount += FillPerLoad;
        World.Log.Info("NUM : " + num);
        if (num < LastLoad) return;
        num = LastLoad;
        if (PileEmpty) MissionSuccess.Report(World);
    }

    private bool PileEmpty => SceneLookup.Child(outsideRocks, LastLoad) is not { ActiveSelf: true };

    private void Take()
    {
        flag = true;
        scrape?.Play();
        SceneLookup.Child(outsideRocks, num)?.SetActive(false);
        SceneLookup.Child(GameObject, 0)?.SetActive(true);
    }

    public void DisableParticles() => Particles?.SetActive(false);
}

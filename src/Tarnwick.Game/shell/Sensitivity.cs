using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The in-mission counterpart of the main menu's volume controls: two bars of five steps for the
/// master and the music volume, with the same rules (<see cref="VolumeBars"/>), applied and saved
/// every frame while the settings dialog is open.
/// </summary>
public sealed class Sensitivity : Component, IVolumeButtons
{
    public Image soundB = null!;
    public Image musicB = null!;
    public AudioSource? music;

    protected override void Start()
    {
        music = SceneSounds.Music(World);
        VolumeBars.Load(World, soundB, musicB);
    }

    protected override void Update() => VolumeBars.ApplyAndSave(World, soundB, musicB, music);

    public void IncSound() => Press(VolumeBars.Raise, soundB);
    public void DecSound() => Press(VolumeBars.Lower, soundB);
    public void IncMusic() => Press(VolumeBars.Raise, musicB);
    public void DecMusic() => Press(VolumeBars.Lower, musicB);

    private void Press(Action<Image> step, Image bar)
    {
        SceneSounds.PlayClick(World);
        step(bar);
    }
}

using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// How far the mission has come, on the HUD while driving: "37 of 270 road pieces rolled" and a
/// bar, read from the mission's objective's own count (<see cref="IObjectiveProgress"/>), so it
/// says what the objective will decide on; a mission whose goal is a place counts the metres left.
/// </summary>
public sealed class ProgressHud : Component
{
    /// <summary>Frames between looks for the objective while none is found (the mission's content wakes after the HUD).</summary>
    private const int LookEvery = 30;

    public GameObject panel = null!;
    public Text progressText = null!;
    public Image bar = null!;

    private IObjectiveProgress? source;
    private int framesToLook;
    private (int Done, int Needed) shown = (-1, -1);

    public IObjectiveProgress? Source => source;

    protected override void Update()
    {
        if (source is Component { IsDestroyed: true } or Component { IsActiveAndEnabled: false }) source = null;
        if (source is null && --framesToLook <= 0)
        {
            framesToLook = LookEvery;
            source = ObjectiveProgress.Of(World);
        }
        panel.SetActive(source is not null && DrivenVehicle.Controller(World) is not null);
        if (source is null) return;
        // The count as the objective keeps it, past the target too (a roller rolls on to the finish); the bar stops full.
        var now = (source.Done, source.Needed);
        if (now == shown) return;
        shown = now;
        progressText.Value = source.Line;
        bar.FillAmount = now.Needed > 0 ? (float)now.Done / now.Needed : 0f;
    }
}

using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The run's time, in game seconds from the objective card's OK to the first success report (a
/// pause, which stops game time, does not count), and what the success card says of it: the time,
/// the work done (from the objective's own count) and the best time, saved when beaten.
/// </summary>
public sealed class MissionClock : Component
{
    public UIScript controller = null!;
    public Text timeText = null!;
    public Text workText = null!;
    public Text bestText = null!;
    /// <summary>A burst over the driven vehicle (or the walker) when the mission is won; optional.</summary>
    public GameObject? celebration;

    private double? startedAt, stoppedAt;
    private bool filled, objectiveSeen;
    private string work = "";

    /// <summary>Seconds of play so far, or of the whole run once success was reported.</summary>
    public float Seconds => startedAt is { } start ? (float)((stoppedAt ?? World.Time.TimeAsDouble) - start) : 0f;

    protected override void Update()
    {
        double now = World.Time.TimeAsDouble;
        if (controller.objective.ActiveSelf) objectiveSeen = true;
        else if (objectiveSeen && startedAt is null) startedAt = now; // its OK pressed: play starts
        if (controller.successFlag && stoppedAt is null && startedAt is not null)
        {
            stoppedAt = now;
            Celebrate();
            // The count as it stood when the mission was won, before the result's pause.
            if (ObjectiveProgress.Of(World) is { } progress) work = progress.Line;
        }
        if (!filled && controller.dia_success.ActiveInHierarchy) Fill();
    }

    private void Celebrate()
    {
        if (celebration is null) return;
        var over = Packages.Vehicles.DrivenVehicle.Settings(World)?.Transform ?? controller.ThirdPerson.Transform;
        celebration.Transform.Position = over.Position + Vector3.UnitY * 4f;
        celebration.SetActive(true);
    }

    private void Fill()
    {
        filled = true;
        float seconds = Seconds;
        var (best, isNew) = BestTimes.Record(World.Store, General.CurrentLevel, seconds);
        timeText.Value = $"TIME  {BestTimes.Format(seconds)}";
        workText.Value = work;
        bestText.Value = isNew ? $"NEW BEST  {BestTimes.Format(best)}" : $"BEST  {BestTimes.Format(best)}";
    }
}

using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The showroom: one vehicle at a time, each through its own camera view, stepped through with
/// wrap-around. The vehicle on show is remembered for the rest of the app run.
/// </summary>
public sealed class VehiclesShow : Component
{
    public GameObject MainPanel = null!;
    public GameObject MainTransform = null!;
    public GameObject[] cams = [];

    /// <summary>Kept by the running world's <see cref="GameSession"/>.</summary>
    public static int count { get => GameSession.Reading.ShowroomVehicle; set => GameSession.Running.ShowroomVehicle = value; }

    protected override void OnEnable()
    {
        LogCount();
        MainTransform.SetActive(false);
        Loop();
    }

    public void Loop()
    {
        for (int i = 0; i < cams.Length; i++) cams[i].SetActive(i == count);
    }

    public void LEFT()
    {
        SceneSounds.PlayClick(World);
        count--;
        if (count < 0) count = cams.Length - 1;
        LogCount();
        Loop();
    }

    public void RIGHT()
    {
        SceneSounds.PlayClick(World);
        count++;
        if (count > cams.Length - 1) count = 0;
        LogCount();
        Loop();
    }

    public void BackBtn()
    {
        SceneSounds.PlayClick(World);
        foreach (var cam in cams) cam.SetActive(false);
        MainPanel.SetActive(true);
        MainTransform.SetActive(true);
        GameObject.SetActive(false);
        AdRequests.Interstitial();
    }

    private void LogCount() => World.Log.Info($"count : {count}");
}

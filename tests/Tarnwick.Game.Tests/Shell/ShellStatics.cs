namespace Tarnwick.Game.Tests.Shell;

/// <summary>
/// The shell keeps process-wide values (selected mission, menu panel, control layout, showroom
/// vehicle, the ad starter and the ad package's state) as a game run does, so the cases that touch
/// them run one at a time, each starting afresh, and leave nothing behind for other tests.
/// </summary>
[CollectionDefinition(nameof(ShellStatics), DisableParallelization = true)]
public sealed class ShellStatics : ICollectionFixture<ShellStatics>, IDisposable
{
    public static void Reset()
    {
        General.CurrentLevel = 0;
        EnableRespectivePanel.menuPanelNum = 0;
        ChangeControls.controlType = 0;
        VehiclesShow.count = 0;
        adsStarter.instance = null;
        UIScript.instance = null; // a run that reached a mission leaves its controller behind
        Vantrel.ProcessState.Reset();
    }

    public void Dispose() => Reset();
}

using System.Reflection;
using Xunit.Sdk;

namespace Tarnwick.Game.Tests;

/// <summary>
/// The game keeps process-wide values as a game run does (selected mission, menu panel, control
/// layout, showroom vehicle, the mission controller, the ad starter and the ad package's state,
/// standard output). Tests that read or set any of them run one at a time, never beside other
/// tests, and each starts as a fresh process would and leaves nothing behind for the next.
/// </summary>
[CollectionDefinition(nameof(ProcessWideValues), DisableParallelization = true)]
[ProcessWideValues.StartAfresh]
public sealed class ProcessWideValues
{
    public static void Reset()
    {
        General.CurrentLevel = 0;
        EnableRespectivePanel.menuPanelNum = 0;
        ChangeControls.controlType = 0;
        VehiclesShow.count = 0;
        adsStarter.instance = null;
        UIScript.instance = null;
        Vantrel.ProcessState.Reset();
    }

    /// <summary>Resets the values around every test of the collection.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class StartAfreshAttribute : BeforeAfterTestAttribute
    {
        public override void Before(MethodInfo methodUnderTest) => Reset();
        public override void After(MethodInfo methodUnderTest) => Reset();
    }
}

namespace Tarnwick.Game.Tests.Shell;

/// <summary>
/// The shell keeps process-wide values (selected mission, menu panel, control layout, showroom
/// vehicle) as a game run does, so the cases that touch them run one at a time and start afresh.
/// </summary>
[CollectionDefinition(nameof(ShellStatics), DisableParallelization = true)]
public sealed class ShellStatics
{
    public static void Reset()
    {
        General.CurrentLevel = 0;
        EnableRespectivePanel.menuPanelNum = 0;
        ChangeControls.controlType = 0;
    }
}

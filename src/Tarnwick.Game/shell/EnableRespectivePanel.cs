using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The menu panel to open when the menu scene loads: 2 opens the mission selection, any other
/// value the main menu. Leaving a mission run sets it; it lives for the app run and is never saved.
/// </summary>
public sealed class EnableRespectivePanel : Component
{
    public static int menuPanelNum;
}

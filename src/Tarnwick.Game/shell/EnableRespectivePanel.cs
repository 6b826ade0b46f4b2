using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Opens the menu scene on the panel the scene that loaded it asked for: 2 the mission selection,
/// any other value the main menu. Whichever panel then opens writes its own number back, so the
/// value always names the panel last opened. It lives for the app run and is never saved.
/// </summary>
public sealed class EnableRespectivePanel : Component
{
    public const int MainMenu = 1, MissionSelection = 2;

    /// <summary>Kept by the running world's <see cref="GameSession"/>.</summary>
    public static int menuPanelNum { get => GameSession.Reading.MenuPanel; set => GameSession.Running.MenuPanel = value; }

    public GameObject MenuPanel = null!;
    public GameObject MissionSelectionPanel = null!;

    /// <summary>A menu reached from a paused or finished mission runs at normal speed again.</summary>
    protected override void Awake() => World.Time.Scale = 1;

    protected override void OnEnable()
    {
        bool missions = menuPanelNum == MissionSelection;
        MenuPanel.SetActive(!missions);
        MissionSelectionPanel.SetActive(missions);
    }
}

using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The main menu panel: runs the first-run set-up of the saved keys, applies and saves the volume
/// bars every frame, shows the running score total, and offers play, the showroom, settings, quit
/// with confirmation, and the store, other-games and privacy links. The Back key closes the
/// settings and asks whether to quit.
/// </summary>
public sealed class Main_Menu : Component, IVolumeButtons
{
    public GameObject MainPanel = null!;
    public GameObject SelectionPanel = null!;
    public GameObject MissionSelectionPanel = null!;
    public GameObject quitPanel = null!;
    public GameObject settingsPanel = null!;
    public Text TotalEarning = null!;
    public Image soundB = null!;
    public Image musicB = null!;
    public AudioSource? music;

    protected override void OnEnable()
    {
        CursorConfinement.Of(World).Confined = true;
        EnableRespectivePanel.menuPanelNum = EnableRespectivePanel.MainMenu;
        AdRequests.Banner();
    }

    protected override void Start()
    {
        if (World.Store.GetInt(SavedKeys.FirstTime) != 1) FirstTime();
        music = SceneSounds.Music(World);
        VolumeBars.Load(World, soundB, musicB);
    }

    public void FirstTime() => WriteFirstLaunchKeys(World.Store);

    /// <summary>
    /// The first run's saved keys. A mission opened straight from the command line writes them
    /// too, before it can unlock anything, so the menu met later never resets that progress.
    /// A damaged "FirstTime" beside real progress (a salvaged save) brings the set-up here as
    /// well, so it keeps what the save still holds: it never lowers the unlocked mission (one
    /// below the first is raised to it) nor replaces a volume.
    /// </summary>
    public static void WriteFirstLaunchKeys(IKeyValueStore store)
    {
        store.SetInt(SavedKeys.FirstTime, 1);
        store.SetInt(SavedKeys.UnlockedLevels, Math.Max(0, store.GetInt(SavedKeys.UnlockedLevels)));
        if (!store.TryGetFloat(SavedKeys.Volume, out _)) store.SetFloat(SavedKeys.Volume, 1f);
        if (!store.TryGetFloat(SavedKeys.Music, out _)) store.SetFloat(SavedKeys.Music, 1f);
    }

    protected override void Update()
    {
        if (World.Input.BackPressed) Back();
        VolumeBars.ApplyAndSave(World, soundB, musicB, music);
        TotalEarning.Value = World.Store.GetInt(SavedKeys.TotalScore).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The Back key (Escape, gamepad B). From the menu itself or its settings it asks whether to
    /// quit; over the showroom it steps back to the menu and over the quit question it answers No,
    /// as a desktop player's Escape leaves the screen in front.
    /// </summary>
    private void Back()
    {
        if (quitPanel.ActiveSelf) Quit_No();
        else if (SelectionPanel.ActiveSelf && SelectionPanel.GetComponent<VehiclesShow>() is { } showroom) showroom.BackBtn();
        else
        {
            Click();
            settingsPanel.SetActive(false);
            quitPanel.SetActive(true);
        }
    }

    public void Play()
    {
        EnableRespectivePanel.menuPanelNum = EnableRespectivePanel.MissionSelection;
        Click();
        GameObject.SetActive(false);
        Enabled = false;
        MissionSelectionPanel.SetActive(true);
        if (MissionSelectionPanel.GetComponent<MissionSelection>() is { } selection) selection.Enabled = true;
    }

    public void VEHICLES_SHOW()
    {
        AdRequests.Interstitial();
        Click();
        SelectionPanel.SetActive(true);
        MainPanel.SetActive(false);
    }

    public void More() => OpenLink(GameLinks.Of(World).MoreGames);
    public void Privacy() => OpenLink(GameLinks.Of(World).Privacy);
    public void RateUs() => OpenLink(GameLinks.Of(World).StorePage);

    public void Exit()
    {
        AdRequests.Interstitial();
        Click();
        quitPanel.SetActive(true);
    }

    public void Quit_Yes()
    {
        Click();
        World.Platform.Quit();
    }

    public void Quit_No()
    {
        Click();
        quitPanel.SetActive(false);
    }

    public void Settings()
    {
        Click();
        settingsPanel.SetActive(true);
        AdRequests.Interstitial();
    }

    public void BackFromSettings()
    {
        Click();
        settingsPanel.SetActive(false);
    }

    public void IncSound() => Step(VolumeBars.Raise, soundB);
    public void DecSound() => Step(VolumeBars.Lower, soundB);
    public void IncMusic() => Step(VolumeBars.Raise, musicB);
    public void DecMusic() => Step(VolumeBars.Lower, musicB);

    private void Step(Action<Image> step, Image bar)
    {
        Click();
        step(bar);
    }

    private void OpenLink(string url)
    {
        Click();
        World.Platform.OpenUrl(url);
    }

    private void Click() => SceneSounds.PlayClick(World);
}

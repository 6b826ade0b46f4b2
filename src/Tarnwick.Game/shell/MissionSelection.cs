using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The mission list: one button per mission, usable up to the highest unlocked one, which is
/// selected when the list first opens. Play loads the gameplay scene in the background behind the
/// loading screen; Back and the Back key return to the main menu.
/// </summary>
public sealed class MissionSelection : Component
{
    public const string GamePlayScene = UIScript.GamePlayScene;
    private const int Highlight = 0, Lock = 1;

    public GameObject MainMenuPanel = null!;
    public GameObject loadingUI = null!;
    public Image loadingBar = null!;
    public Text TotalEarning = null!;
    public int unlockedLevels;
    public GameObject[] Buttons = [];

    protected override void OnEnable() => EnableRespectivePanel.menuPanelNum = EnableRespectivePanel.MissionSelection;

    protected override void Start()
    {
        var store = World.Store;
        unlockedLevels = store.GetInt(SavedKeys.UnlockedLevels);
        if (unlockedLevels >= Buttons.Length)
        {
            store.SetInt(SavedKeys.UnlockedLevels, Buttons.Length - 1);
            unlockedLevels = store.GetInt(SavedKeys.UnlockedLevels);
        }
        else if (unlockedLevels < 0)
        {
            // A damaged save must not lock the first mission too: Play would then do nothing.
            store.SetInt(SavedKeys.UnlockedLevels, 0);
            unlockedLevels = 0;
        }
        General.CurrentLevel = unlockedLevels;
        int selected = store.GetInt(SavedKeys.UnlockedLevels);
        if (selected >= 0 && selected < Buttons.Length)
        {
            Child(Buttons[selected], Highlight)?.SetActive(true);
            SuggestFocus(selected);
        }
    }

    /// <summary>Keyboard and gamepad players start on the selected mission.</summary>
    private void SuggestFocus(int index)
    {
        if (Buttons[index].GetComponent<Button>() is { } button) UserInterface.Of(World).Focus.Suggest(button);
    }

    protected override void Update()
    {
        if (World.Input.BackPressed)
        {
            SceneSounds.PlayClick(World);
            Enabled = false;
            GameObject.SetActive(false);
            ReturnToMainMenu();
        }
        TotalEarning.Value = World.Store.GetInt(SavedKeys.TotalScore).ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < Buttons.Length && i <= unlockedLevels; i++)
        {
            if (Buttons[i].GetComponent<Button>() is { } button) button.Interactable = true;
            Child(Buttons[i], Lock)?.SetActive(false);
        }
    }

    public void Back()
    {
        SceneSounds.PlayClick(World);
        GameObject.SetActive(false);
        Enabled = false;
        ReturnToMainMenu();
    }

    public void LevelSelected(int num)
    {
        if (num == General.CurrentLevel) return;
        SceneSounds.PlayClick(World);
        for (int i = 0; i < Buttons.Length; i++) Child(Buttons[i], Highlight)?.SetActive(i == num);
        General.CurrentLevel = num;
        World.Log.Info($"Current Level : {num}");
    }

    public void Play()
    {
        if (General.CurrentLevel < 0) return;
        SceneSounds.PlayClick(World);
        StartCoroutine(BackgroundSceneLoad.Run(World, GamePlayScene, loadingBar));
        loadingUI.SetActive(true);
        Enabled = false;
        AdRequests.Interstitial();
    }

    private void ReturnToMainMenu()
    {
        MainMenuPanel.SetActive(true);
        if (MainMenuPanel.GetComponent<Main_Menu>() is { } menu) menu.Enabled = true;
        AdRequests.Interstitial();
    }

    private static GameObject? Child(GameObject button, int index) =>
        index < button.Transform.ChildCount ? button.Transform.GetChild(index).GameObject : null;
}

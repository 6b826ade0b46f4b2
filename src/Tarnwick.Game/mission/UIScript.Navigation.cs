using System.Collections;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>Pause and resume, the settings dialog, and leaving the run for another scene behind the loading screen.</summary>
public sealed partial class UIScript
{
    public const string GamePlayScene = "GamePlay", MenuScene = "Menu";

    /// <summary>Nothing can be driven under the pause dialog: <see cref="vehicle"/> holds the controls.</summary>
    public void Btn_Paused()
    {
        vehicle.SetActive(false);
        PlayClick();
        Audio.Paused = true;
        SceneSounds.Music(World)!.Enabled = false;
        PauseFunction();
    }

    public void PauseFunction()
    {
        World.Time.Scale = 0;
        dia_pause.SetActive(true);
        AdRequests.MissionInterstitial();
    }

    public void Btn_Resume()
    {
        vehicle.SetActive(true);
        Audio.Paused = false;
        PlayClick();
        SceneSounds.Music(World)!.Enabled = true;
        World.Time.Scale = 1;
        dia_pause.SetActive(false);
    }

    public void Btn_Settings()
    {
        PlayClick();
        dia_settings.SetActive(true);
    }

    public void Settings_Back()
    {
        PlayClick();
        dia_settings.SetActive(false);
    }

    /// <summary>The same mission again: <see cref="General.CurrentLevel"/> is kept.</summary>
    public void Btn_Restart()
    {
        PlayClick();
        World.Time.Scale = 1;
        Leave(GamePlayScene);
        Audio.Paused = false;
        AdRequests.MissionInterstitial();
    }

    public void Btn_MainMenu()
    {
        PlayClick();
        EnableRespectivePanel.menuPanelNum = EnableRespectivePanel.MainMenu;
        World.Time.Scale = 1;
        Leave(MenuScene);
        Audio.Paused = false;
    }

    /// <summary>Back to the main menu, from where the next mission is one choice away.</summary>
    public void Btn_Next()
    {
        PlayClick();
        World.Time.Scale = 1;
        EnableRespectivePanel.menuPanelNum = EnableRespectivePanel.MainMenu;
        Leave(MenuScene);
        Audio.Paused = false;
    }

    /// <summary>The menu scene sets the game speed itself when it loads.</summary>
    public void BtnLevels()
    {
        PlayClick();
        EnableRespectivePanel.menuPanelNum = EnableRespectivePanel.MissionSelection;
        Leave(MenuScene);
        Audio.Paused = false;
    }

    /// <summary>
    /// The failure card's "Mission list": the same way out as <see cref="BtnLevels"/>. It lifts the
    /// audio pause the card put on too, or the menu would have neither music nor clicks until the
    /// next mission's first frame.
    /// </summary>
    public void VehicleSelection() => BtnLevels();

    /// <summary>Starts the background load, then shows the loading screen over the run.</summary>
    private void Leave(string scene)
    {
        StartCoroutine(AsynchronousLoad(scene));
        loadingScreenBG.SetActive(true);
    }

    public IEnumerator AsynchronousLoad(string scene) => BackgroundSceneLoad.Run(World, scene, loadingBar);

    /// <summary>For binding in the scene: loads by build index with the switch permitted at once; the bar is left alone.</summary>
    public void LoadTheLevel(int a)
    {
        loadingScreenBG.SetActive(true);
        StartCoroutine(LoadLevelWithRealProgressBar(a));
    }

    public IEnumerator LoadLevelWithRealProgressBar(int a)
    {
        ao = World.Scenes.LoadAsync(World.Scenes.BuildOrder[a].Name);
        ao.AllowSceneActivation = true;
        yield return null;
    }
}

using System.Collections;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The start-up: on the very first launch it shows the privacy notice and waits for its OK; on
/// every later launch it goes straight on to the menu. The notice counts as shown the moment it
/// is displayed, so a player who closes the game without confirming does not see it again.
/// </summary>
#pragma warning disable CS8981 // the start-up component keeps the name scenes and scripts know it by
public sealed class preloading : Component
#pragma warning restore CS8981
{
    public const string MenuScene = UIScript.MenuScene;
    private const float LoadDelaySeconds = 0.5f;

    public GameObject pre = null!;
    public GameObject loadingPanel = null!;

    protected override void OnEnable()
    {
        if (World.Store.GetInt(SavedKeys.Privacy) != 0)
        {
            StartCoroutine(Load());
            return;
        }
        pre.SetActive(true);
        loadingPanel.SetActive(false);
        World.Store.SetInt(SavedKeys.Privacy, 1);
    }

    public void okbtn() => StartCoroutine(Load());

    public IEnumerator Load()
    {
        yield return new WaitSeconds(LoadDelaySeconds);
        loadingPanel.SetActive(true);
        pre.SetActive(false);
        World.Scenes.Load(MenuScene);
    }
}

using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>The settings' sections: one page on show at a time, its tab lit; each opening starts on the first.</summary>
public sealed class SettingsTabs : Component
{
    public GameObject[] pages = [];
    public Image[] tabs = [];
    public Color chosen, other;

    public int Current { get; private set; }

    protected override void OnEnable() => Show(0);

    public void Choose(int index)
    {
        SceneSounds.PlayClick(World);
        Show(index);
    }

    private void Show(int index)
    {
        Current = index;
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == index);
            tabs[i].Color = i == index ? chosen : other;
        }
    }
}

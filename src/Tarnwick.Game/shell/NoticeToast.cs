using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>Shows the platform's short notices ("Link copied") for a couple of seconds, then hides them.</summary>
public sealed class NoticeToast : Component
{
    public const float ShowSeconds = 2.2f;

    public GameObject Panel = null!;
    public Text Label = null!;
    private float hideAt;

    protected override void OnEnable() => World.Platform.Notice += Show;
    protected override void OnDisable() => World.Platform.Notice -= Show;

    public void Show(string text)
    {
        Label.Value = text;
        Panel.SetActive(true);
        hideAt = World.Time.RealTime + ShowSeconds;
    }

    protected override void Update()
    {
        if (Panel.ActiveSelf && World.Time.RealTime >= hideAt) Panel.SetActive(false);
    }
}

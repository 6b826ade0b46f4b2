using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Tells the player, on the menu, that progress is not being saved (the data folder cannot be
/// written, the disk is full), so that nobody plays an hour believing it is kept. The panel shows
/// while the store reports the problem and hides once saving works again.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string Lead = "Progress cannot be saved: ";

    public GameObject Panel = null!;
    public Text Label = null!;
    private string? shown;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        string? problem = World.Store.SaveProblem;
        if (problem != shown && problem is not null) Label.Value = $"{Lead}{problem}. It is kept until you quit.";
        shown = problem;
        Panel.SetActive(problem is not null);
    }
}

using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The share button: hands a subject and a text (the game's store page) to the platform's share
/// service. A desktop has no share sheet, so there it copies "subject: text" to the clipboard and
/// says so; headless runs record what was shared.
/// </summary>
public sealed class ShareApp : Component
{
    public string subject = "Tarnwick";
    public string body = "";

    /// <summary>A new share button offers the store page unless its author gave another text.</summary>
    protected override void Awake()
    {
        if (body.Length == 0) body = GameLinks.Of(World).StorePage;
    }

    public void shareText()
    {
        SceneSounds.PlayClick(World);
        World.Platform.ShareText(subject, body);
    }
}

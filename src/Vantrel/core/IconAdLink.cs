using Tarnwick.Engine;
using Vantrel.SO;

namespace Vantrel;

/// <summary>
/// Makes an icon ad clickable once: however often the icon is shown, a click opens the
/// configured page once. The address is read at the moment of the click.
/// </summary>
internal sealed class IconAdLink : Component
{
    public static void Attach(GameObject icon)
    {
        if (icon.GetComponent<IconAdLink>() is not null) return;
        var button = icon.GetComponent<Button>() ?? icon.AddComponent<Button>();
        button.OnClick.AddListener(OpenPage);
        icon.AddComponent<IconAdLink>();
    }

    private static void OpenPage()
    {
        if (AdSequence.Instance is { } asset) asset.OpenUrl(asset._url);
    }
}

using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// A short line on the HUD telling the player the one thing a tool needs now and the key that does
/// it ("Lower the drum: F"), shown while <see cref="When"/> holds. The key is read from the
/// world's bindings, so the line names the key the player actually has.
/// </summary>
public sealed class ToolCue : Component
{
    /// <summary>What the line reads, with {0} where the key goes.</summary>
    public string format = "{0}";
    public InputAction action;
    public Func<bool> When = () => false;
    public Text? label;
    /// <summary>What is shown while the line holds (the label's backing plate); the label's own object when empty.</summary>
    public GameObject? plate;

    /// <summary>The line as it reads now, or null while it is not shown.</summary>
    public string? Line { get; private set; }

    protected override void LateUpdate()
    {
        Line = When() ? string.Format(format, KeyName) : null;
        (plate ?? label?.GameObject)?.SetActive(Line is not null);
        if (Line is not null && label is not null) label.Value = Line;
    }

    private string KeyName => World.Input.Bindings[action].Keys is [var key, ..] ? KeyNames.NameOf(key) : "";
}

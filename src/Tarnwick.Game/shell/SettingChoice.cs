using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// A settings row's button: each press steps the setting to its next choice (round to the first
/// after the last), and its caption shows the choice in force, read again every frame so that a
/// change from elsewhere (a measurement, a reset) shows too.
/// </summary>
public sealed class SettingChoice : Component
{
    public Func<string> read = () => "";
    public Action step = () => { };
    public Text caption = null!;

    public void Next()
    {
        SceneSounds.PlayClick(World);
        step();
        caption.Value = read();
    }

    protected override void OnEnable() => caption.Value = read();

    protected override void LateUpdate() => caption.Value = read();
}

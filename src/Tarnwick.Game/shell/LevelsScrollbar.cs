using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Keeps the mission list scrolled to its start when it opens: held at 0 for the first 0.1 s
/// after the panel first opens (while the list settles), set to 0 once on later openings.
/// </summary>
public sealed class LevelsScrollbar : Component
{
    private const float HoldSeconds = 0.1f;

    public bool flag;
    public ScrollBar sb = null!;

    protected override void OnEnable()
    {
        sb.Value = 0;
        Invoke(nameof(abc), HoldSeconds);
    }

    public void abc() => flag = true;

    protected override void Update()
    {
        if (!flag) sb.Value = 0;
    }
}

using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// A part moved by an animation between its two limits only while one of its two buttons is held:
/// pressing sets the playing direction and lets the animation run, releasing freezes it where it is.
/// </summary>
public static class HeldAnimation
{
    public const string DirectionParameter = "Direction";

    public static void Press(Animator? animator, float direction)
    {
        if (animator is null) return;
        animator.SetFloat(DirectionParameter, direction);
        animator.Enabled = true;
    }

    public static void Release(Animator? animator)
    {
        if (animator is not null) animator.Enabled = false;
    }
}

using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The snow cleaner's three parts (main part, middle part, container), each moved by its own
/// animation while one of its two buttons is held, and the count of rocks delivered to drop zones.
/// </summary>
public sealed class Cleaner : Component
{
    public Animator? anim, middleAnim, containerAnim;
    public int counter;

    public void OnPressed_UP() => HeldAnimation.Press(anim, 1);
    public void OnReleased_UP() => HeldAnimation.Release(anim);
    public void OnPressed_Down() => HeldAnimation.Press(anim, -1);
    public void OnReleased_Down() => HeldAnimation.Release(anim);

    public void OnMiddlePressed_UP() => HeldAnimation.Press(middleAnim, 1);
    public void OnMiddleReleased_UP() => HeldAnimation.Release(middleAnim);
    public void OnMiddlePressed_Down() => HeldAnimation.Press(middleAnim, -1);
    public void OnMiddleReleased_Down() => HeldAnimation.Release(middleAnim);

    public void OnContPressed_UP() => HeldAnimation.Press(containerAnim, 1);
    public void OnContReleased_UP() => HeldAnimation.Release(containerAnim);
    public void OnContPressed_Down() => HeldAnimation.Press(containerAnim, -1);
    public void OnContReleased_Down() => HeldAnimation.Release(containerAnim);
}

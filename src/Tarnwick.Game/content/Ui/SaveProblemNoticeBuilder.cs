/*
 * Builds the warning strip at the caller's anchor, offset and size, hands strip and label to the
 * notice component, and returns it with the strip hidden.
 */
using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Ui;

/// <summary>A warning strip that stays up while progress cannot be saved.</summary>
public static class SaveProblemNoticeBuilder
{
    public static SaveProblemNotice Build(SceneBuildContext ctx, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var holder = ctx.Create(nameof(SaveProblemNotice), parent.GameObject);
        var notice = holder.AddComponent<SaveProblemNotice>();
        var strip = Rounded(ctx, holder.Transform, "savePanel", anchor, offset, size, Warn, 14);
        strip.RaycastTarget = false;
        notice.Panel = strip.GameObject;
        // The centred text is inset by 14 units at each side and 6 above and below, so the size
        // must be larger than 28 by 12.
        notice.Label = Label(ctx, strip.Transform, "saveProblem", "", Centre, Vector2.Zero, size - new Vector2(28, 12), 22, Ink);
        strip.GameObject.SetActive(false);
        return notice;
    }
}

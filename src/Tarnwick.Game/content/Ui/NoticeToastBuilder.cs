/*
 * Builds a holder over the whole canvas that carries the toast component, gives that component its
 * pill and label, and returns it with the pill hidden and the text empty.
 */
using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Ui;

/// <summary>A small dark pill near the top of the screen for the platform's short notices.</summary>
public static class NoticeToastBuilder
{
    public static NoticeToast Build(SceneBuildContext ctx, GameObject canvas)
    {
        var holder = Layer(ctx, canvas, "Notice");
        var toast = holder.AddComponent<NoticeToast>();
        var pill = Rounded(ctx, holder.Transform, "Notice Panel", Top, new Vector2(0, 24), new Vector2(360, 56), CardColor, 28);
        pill.RaycastTarget = false;
        toast.Panel = pill.GameObject;
        toast.Label = Label(ctx, pill.Transform, "Notice Text", "", Centre, Vector2.Zero, new Vector2(340, 50), 26, Ink);
        // Only the pill goes inactive; the holder stays active, so the component is not switched
        // off along with its panel.
        pill.GameObject.SetActive(false);
        return toast;
    }
}

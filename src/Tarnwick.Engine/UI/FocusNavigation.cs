using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Keyboard and gamepad in menus, as desktop players expect: the arrow keys, the d-pad or the
/// left stick move a visible focus to the nearest button that way, Tab (Shift+Tab) to the next
/// (previous) one, and Enter, Space or gamepad A press the focused button, held for as long as
/// they are. Focus lives on the top-most canvas that allows it: an open modal dialog, else a
/// navigable screen. The first key shows the focus where it was last on that canvas, or on its
/// first button; a pointer press hides it again. While an overlay captures the input, only the
/// overlay's own canvas is walked, with the keys the overlay holds.
/// </summary>
public sealed class FocusNavigation
{
    private const float StickThreshold = 0.5f, RepeatDelay = 0.4f, RepeatEvery = 0.12f;
    private static readonly (InputAction Action, Vector2 Direction)[] Directions =
    [
        (InputAction.NavigateUp, -Vector2.UnitY), (InputAction.NavigateDown, Vector2.UnitY),
        (InputAction.NavigateLeft, -Vector2.UnitX), (InputAction.NavigateRight, Vector2.UnitX),
    ];

    private readonly Dictionary<Canvas, Button> lastFocus = new();
    private readonly List<Widget> scratch = new();
    private readonly List<Button> candidates = new();
    private Canvas? focusCanvas;
    private object? reader;
    private Button? pressed;
    private InputAction? heldDirection;
    private double nextRepeat;

    /// <summary>The button with the focus, if it can still take it.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the focus is shown: after a key or gamepad move, until the pointer is pressed.</summary>
    public bool Visible { get; private set; }

    /// <summary>
    /// Where the focus should go the next time it comes to this button's canvas (the selected
    /// entry of a list), and at once if it is on that canvas already.
    /// </summary>
    public void Suggest(Button button)
    {
        if (button.GetComponentInParent<Canvas>() is not { } canvas) return;
        lastFocus[canvas] = button;
        if (canvas == focusCanvas) Focused = null; // taken up from the remembered one on the next frame
    }

    /// <summary>
    /// Puts the focus on this button and shows it at once, so the first Enter or gamepad A presses
    /// it: for an overlay that opens over whatever the player was doing.
    /// </summary>
    public void Take(Button button)
    {
        Suggest(button);
        Visible = true;
    }

    internal void Update(UserInterface ui, InputState input, double realTime)
    {
        if (input.RawPointer.Phase == TouchPhase.Began) Visible = false;
        var canvas = TargetCanvas(ui);
        if (canvas is null)
        {
            Focused = null;
            focusCanvas = null;
            return;
        }
        Candidates(canvas);
        if (canvas != focusCanvas || Focused is null || !candidates.Contains(Focused))
        {
            // A dialog that opens (or closes) under a keyboard player's hands takes the focus at once.
            focusCanvas = canvas;
            Focused = lastFocus.TryGetValue(canvas, out var last) && candidates.Contains(last) ? last : candidates.FirstOrDefault();
        }
        if (Focused is null || !MayRead(canvas, input, out reader)) return;

        if (DirectionPressed(input, realTime) is { } direction) Move(ui, Nearest(Focused, direction));
        else if (input.IsActionPressed(InputAction.NavigateNext, reader))
        {
            bool back = input.IsKeyDown(Key.LeftShift, reader) || input.IsKeyDown(Key.RightShift, reader);
            int at = candidates.IndexOf(Focused);
            Move(ui, candidates[(at + (back ? candidates.Count - 1 : 1)) % candidates.Count]);
        }

        if (input.IsActionPressed(InputAction.Confirm, reader))
        {
            if (!Visible) Visible = true; // the first press shows where Enter would go
            else
            {
                pressed = Focused;
                Focused.ScriptPress();
            }
        }
        else if (pressed is not null && !input.IsActionDown(InputAction.Confirm, reader))
        {
            pressed.ScriptRelease();
            pressed = null;
        }
    }

    private void Move(UserInterface ui, Button? to)
    {
        if (!Visible)
        {
            Visible = true; // the first move only shows where the focus is
            return;
        }
        if (to is null) return;
        Focused = to;
        lastFocus[focusCanvas!] = to;
        to.GetComponentInParent<ScrollView>()?.ShowInView(to.Image!.RectTransform);
    }

    /// <summary>A direction newly asked for, or held long enough to repeat.</summary>
    private Vector2? DirectionPressed(InputState input, double realTime)
    {
        foreach (var (action, direction) in Directions)
        {
            if (!input.IsActionDown(action, reader) && input.ActionAxis(action, reader) < StickThreshold) continue;
            if (heldDirection != action)
            {
                heldDirection = action;
                nextRepeat = realTime + RepeatDelay;
                return direction;
            }
            if (realTime < nextRepeat) return null;
            nextRepeat = realTime + RepeatEvery;
            return direction;
        }
        heldDirection = null;
        return null;
    }

    /// <summary>
    /// Whose keys the focus reads: the game's while nothing captures them, the captor's when it sits
    /// on the canvas with the focus. Under any other captor the focus reads nothing.
    /// </summary>
    private static bool MayRead(Canvas canvas, InputState input, out object? reader)
    {
        reader = input.Captor;
        return reader is null || reader is Component owner && owner.GetComponentInParent<Canvas>() == canvas;
    }

    /// <summary>The closest button whose centre lies that way, favouring ones in line over ones off to the side.</summary>
    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = from.Image!.Rect.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var button in candidates)
        {
            if (button == from) continue;
            var offset = button.Image!.Rect.Center - origin;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + 2.5f * across;
            if (score < bestScore) (best, bestScore) = (button, score);
        }
        return best;
    }

    /// <summary>The top-most canvas that allows focus and has a button that can take it.</summary>
    private Canvas? TargetCanvas(UserInterface ui)
    {
        var canvases = ui.Canvases;
        int lowest = Math.Max(0, canvases.Count == 0 ? 0 : LastModal(canvases));
        for (int i = canvases.Count - 1; i >= lowest; i--)
        {
            var canvas = canvases[i];
            if (!(canvas.Modal || canvas.Navigable)) continue;
            Candidates(canvas);
            if (candidates.Count > 0) return canvas;
        }
        return null;
    }

    private static int LastModal(IReadOnlyList<Canvas> canvases)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].Modal) return i;
        return 0;
    }

    /// <summary>The canvas' interactable buttons in drawing order, which is the order Tab walks.</summary>
    private void Candidates(Canvas canvas)
    {
        candidates.Clear();
        UserInterface.DrawOrder(canvas, scratch);
        foreach (var widget in scratch)
            if (widget is Image && widget.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true } button && !candidates.Contains(button))
                candidates.Add(button);
    }
}

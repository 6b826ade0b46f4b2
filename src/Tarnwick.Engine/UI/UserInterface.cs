using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A world's user interface: its live canvases, the screen they scale to, and the pointer's
/// routing. At the start of each frame the pointer goes to the control under it on the top-most
/// canvas; canvases below an open modal one get nothing. Before drawing, buttons put on their looks.
/// </summary>
public sealed class UserInterface : IWorldSystem, IWorldService<UserInterface>
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Button> buttons = new();
    private readonly List<Widget> hitOrder = new();
    private IPointerHandler? pressed;
    private IPointerHandler? hovered;

    private UserInterface(World world) => this.world = world;

    static UserInterface IWorldService<UserInterface>.Create(World world) => new(world);

    public static UserInterface Of(World world) => world.Service<UserInterface>();

    /// <summary>The world's count of scene loads, so a drawing device can let go of what earlier scenes alone used.</summary>
    public int SceneLoads => world.Scenes.Loads;

    /// <summary>The keyboard and gamepad focus in menus.</summary>
    public FocusNavigation Focus { get; } = new();

    /// <summary>Screen size in pixels; the window host keeps it current, headless runs keep 1280×720.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Live canvases, bottom first: by sort order, then in the order they went live.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public bool ModalOpen => TopModalIndex >= 0;

    /// <summary>Whether this frame's pointer is over a widget or blocked by a modal canvas, so game controls should ignore it.</summary>
    public bool PointerOverInterface { get; private set; }

    private int TopModalIndex => canvases.FindLastIndex(c => c.Modal);

    internal void Add(Canvas canvas)
    {
        int index = canvases.FindLastIndex(c => c.SortOrder <= canvas.SortOrder) + 1;
        canvases.Insert(index, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);
    internal void Add(Button button) => buttons.Add(button);
    internal void Remove(Button button) => buttons.Remove(button);

    /// <summary>Whether a component sits on a canvas that an open modal canvas covers.</summary>
    public bool IsBelowModal(Component component)
    {
        int modal = TopModalIndex;
        if (modal < 0) return false;
        var canvas = component.GetComponentInParent<Canvas>();
        return canvas is null || canvases.IndexOf(canvas) < modal;
    }

    /// <summary>
    /// Fills <paramref name="widgets"/> with the live widgets of a canvas in drawing order; nested
    /// canvases draw their own. Callers keep the list, so walking every frame allocates nothing.
    /// </summary>
    public static void DrawOrder(Canvas canvas, List<Widget> widgets)
    {
        widgets.Clear();
        if (canvas.GameObject.ActiveInHierarchy) Collect(canvas.Transform, widgets);
    }

    private static void Collect(Transform t, List<Widget> widgets)
    {
        // Indexed: a foreach over the read-only list would allocate an enumerator per object per frame.
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Widget { IsActiveAndEnabled: true } widget) widgets.Add(widget);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveInHierarchy && child.GameObject.GetComponent<Canvas>() is null) Collect(child, widgets);
        }
    }

    /// <summary>
    /// The widget under a screen point and the control it belongs to (the nearest one on its object
    /// or above). A hit on a widget without a control, or on a control that is not interactable,
    /// blocks: nothing gets the pointer.
    /// </summary>
    public (Widget? widget, IPointerHandler? control) HitTest(Vector2 screenPoint)
    {
        int lowest = Math.Max(TopModalIndex, 0);
        for (int c = canvases.Count - 1; c >= lowest; c--)
        {
            var canvas = canvases[c];
            var point = screenPoint / canvas.Scale;
            DrawOrder(canvas, hitOrder);
            for (int i = hitOrder.Count - 1; i >= 0; i--)
            {
                var widget = hitOrder[i];
                if (widget.RaycastTarget && widget.Rect.Contains(point) && !ClippedAway(widget, point)) return (widget, ControlOf(widget));
            }
        }
        return (null, null);
    }

    private static bool ClippedAway(Widget widget, Vector2 point) => RectMask.ClipOf(widget) is { } clip && !clip.Contains(point);

    private static IPointerHandler? ControlOf(Widget widget)
    {
        for (Transform? t = widget.Transform; t is not null; t = t.Parent)
            foreach (var component in t.GameObject.Components)
                if (component is IPointerHandler handler && component.IsActiveAndEnabled)
                    return handler.Interactable ? handler : null;
        return null;
    }

    void IWorldSystem.FrameStart()
    {
        if (world.Input.HasPointer) RoutePointer(world.Input.RawPointer);
        Focus.Update(this, world.Input, world.Time.RealTimeAsDouble);
    }

    void IWorldSystem.FrameLate()
    {
        foreach (var button in buttons) button.ApplyLook();
    }

    private void RoutePointer(Touch pointer)
    {
        if (pressed is Component { IsActiveAndEnabled: false }) pressed = null;
        var (widget, control) = HitTest(pointer.Position);
        PointerOverInterface = widget is not null || ModalOpen;

        if (control != hovered)
        {
            hovered?.PointerHover(false);
            hovered = control;
            hovered?.PointerHover(true);
        }
        switch (pointer.Phase)
        {
            case TouchPhase.Began when control is not null:
                pressed = control;
                control.PointerDown(ToCanvas(control, pointer.Position));
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                pressed?.PointerDrag(ToCanvas(pressed, pointer.Position));
                break;
            case TouchPhase.Ended when pressed is not null:
                var released = pressed;
                pressed = null;
                released.PointerUp(over: control == released);
                break;
        }
    }

    private static Vector2 ToCanvas(IPointerHandler control, Vector2 screenPoint) =>
        control is Component component && component.GetComponentInParent<Canvas>() is { } canvas
            ? screenPoint / canvas.Scale
            : screenPoint;
}

using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// The root of a user interface. Its children are laid out against the reference resolution,
/// which is scaled to the screen: the scale is a blend of the width and height ratios in log
/// space, so neither very wide nor very tall windows squash the layout.
/// </summary>
public sealed class Canvas : Component, IDumpable
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 scales with the screen width, 1 with its height, 0.5 with both equally.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    private int sortOrder;
    private UserInterface? ui;

    /// <summary>Every widget's rectangle asks its canvas for the screen, so the system is looked up once.</summary>
    private UserInterface Ui => ui ??= UserInterface.Of(World);

    /// <summary>Canvases with a higher order are drawn above, and hit first; a change takes effect at once.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (!IsActiveAndEnabled || !shown) return;
            Ui.Remove(this);
            Ui.Add(this);
        }
    }

    /// <summary>
    /// Whether the arrow keys, Tab and the gamepad move a focus across this canvas' buttons (a menu
    /// screen). Modal canvases always allow it; a game's heads-up display, whose keys drive, does not.
    /// </summary>
    public bool Navigable { get; set; }

    /// <summary>
    /// While a modal canvas is live, canvases below it get no pointer input and
    /// <see cref="UserInterface.ModalOpen"/> tells game code to ignore the pointer too.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>Screen pixels per user-interface unit.</summary>
    public float Scale
    {
        get
        {
            var screen = Ui.ScreenSize;
            float logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
            float logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
            return MathF.Pow(2, logWidth + (logHeight - logWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>The whole screen in this canvas' units.</summary>
    public Rect Rect
    {
        get
        {
            var screen = Ui.ScreenSize;
            float scale = Scale;
            return new Rect(0, 0, screen.X / scale, screen.Y / scale);
        }
    }

    private bool shown = true;

    /// <summary>
    /// Whether the canvas is drawn and takes the pointer. A canvas put out of sight keeps its
    /// objects live, so controls on it still answer their keys and scripts (on-screen controls
    /// hidden while a keyboard drives).
    /// </summary>
    public bool Shown
    {
        get => shown;
        set
        {
            if (shown == value) return;
            shown = value;
            if (!IsActiveAndEnabled) return;
            if (shown) Ui.Add(this);
            else Ui.Remove(this);
        }
    }

    public void DumpInto(System.Text.Json.Nodes.JsonObject fields)
    {
        if (!shown) fields["shown"] = false;
    }

    protected override void OnEnable()
    {
        if (shown) Ui.Add(this);
    }

    protected override void OnDisable()
    {
        if (shown) Ui.Remove(this);
    }
}

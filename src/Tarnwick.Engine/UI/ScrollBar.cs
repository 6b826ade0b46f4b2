using System.Numerics;
using System.Text.Json.Nodes;

namespace Tarnwick.Engine;

/// <summary>
/// A track with a draggable handle. <see cref="Value"/> (0..1, clamped) says where the handle is;
/// <see cref="OnValueChanged"/> hears every change, from a drag or from code, so content can follow.
/// </summary>
public sealed class ScrollBar : Widget, IPointerHandler, IDumpable
{
    private float value;
    private float grabOffset;

    public bool Interactable { get; set; } = true;
    public ScrollDirection Direction { get; set; } = ScrollDirection.TopToBottom;

    /// <summary>The handle's length as a fraction of the track.</summary>
    public float HandleSize { get; set; } = 0.25f;

    public Color HandleColor { get; set; } = Color.White;
    public float CornerRadius { get; set; } = 6f;

    public UIEvent<float> OnValueChanged { get; } = new();

    public bool IsDragging { get; private set; }

    public float Value
    {
        get => value;
        set
        {
            float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == this.value) return;
            this.value = clamped;
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The handle's length as used: never so small it cannot be grabbed, never beyond the track.</summary>
    private float HandleFraction => Math.Clamp(HandleSize, 0.05f, 1f);

    private bool Horizontal => Direction is ScrollDirection.LeftToRight or ScrollDirection.RightToLeft;
    private bool Reversed => Direction is ScrollDirection.RightToLeft or ScrollDirection.BottomToTop;

    /// <summary>The handle's rectangle inside <paramref name="track"/>.</summary>
    public Rect HandleRect(Rect track)
    {
        float size = HandleFraction;
        float along = (Reversed ? 1 - value : value) * (1 - size);
        return Horizontal
            ? track with { X = track.X + along * track.Width, Width = size * track.Width }
            : track with { Y = track.Y + along * track.Height, Height = size * track.Height };
    }

    void IPointerHandler.PointerDown(Vector2 position)
    {
        if (!Interactable) return;
        IsDragging = true;
        var track = Rect;
        var handle = HandleRect(track);
        // Grabbing the handle keeps the grab point under the pointer; a press on the track centres it there.
        grabOffset = handle.Contains(position) ? Along(position, track) - Along(handle.Center, track) : 0f;
        DragTo(position, track);
    }

    void IPointerHandler.PointerDrag(Vector2 position)
    {
        if (IsDragging) DragTo(position, Rect);
    }

    void IPointerHandler.PointerUp(bool over) => IsDragging = false;

    void IPointerHandler.PointerHover(bool over) { }

    protected override void OnDisable() => IsDragging = false;

    private void DragTo(Vector2 position, Rect track)
    {
        float size = HandleFraction;
        float travel = 1 - size;
        if (travel <= 0) return;
        float centre = Along(position, track) - grabOffset;
        float fraction = (centre - size / 2) / travel;
        Value = Reversed ? 1 - fraction : fraction;
    }

    /// <summary>The pointer's position along the track, 0 at its start edge and 1 at its end.</summary>
    private float Along(Vector2 position, Rect track) => Horizontal
        ? (position.X - track.X) / Math.Max(track.Width, 1e-3f)
        : (position.Y - track.Y) / Math.Max(track.Height, 1e-3f);

    public void DumpInto(JsonObject fields) => fields["value"] = Math.Round(value, 4);
}

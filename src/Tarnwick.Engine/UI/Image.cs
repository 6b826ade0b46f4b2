using System.Text.Json.Nodes;

namespace Tarnwick.Engine;

/// <summary>
/// A coloured rectangle or a picture, optionally with rounded corners, showing only the fraction
/// <see cref="FillAmount"/> of itself. The fill fraction is clamped to 0..1 on every write, so a
/// step that would pass a bound stops at it.
/// </summary>
public sealed class Image : Widget, IDumpable
{
    private float fillAmount = 1f;

    public Texture? Picture { get; set; }

    /// <summary>A picture a control shows instead of <see cref="Picture"/> for its current look.</summary>
    [NotCopied]
    public Texture? PictureOverride { get; internal set; }

    public Texture? DisplayPicture => PictureOverride ?? Picture;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fill from the right, the top, or anticlockwise instead.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>Corner radius in user-interface units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The part of <paramref name="rect"/> a straight (horizontal or vertical) fill covers.</summary>
    public Rect FilledPart(Rect rect) => FillMethod switch
    {
        FillMethod.Horizontal => FillFromEnd
            ? rect with { X = rect.Right - rect.Width * fillAmount, Width = rect.Width * fillAmount }
            : rect with { Width = rect.Width * fillAmount },
        FillMethod.Vertical => FillFromEnd
            ? rect with { Height = rect.Height * fillAmount }
            : rect with { Y = rect.Bottom - rect.Height * fillAmount, Height = rect.Height * fillAmount },
        _ => rect,
    };

    /// <summary>The exact 32-bit fill, so a value a hair above 0 shows as such.</summary>
    public void DumpInto(JsonObject fields)
    {
        fields["fill"] = (double)fillAmount;
        if (DisplayPicture is { } picture) fields["picture"] = picture.Name;
    }
}

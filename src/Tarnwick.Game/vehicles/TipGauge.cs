using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The bucket's tilt on the HUD: a needle along a track from curled (left) to fully open (right),
/// with the tipping window marked on it. The window lights while the bucket is in it, and glows
/// brightest when a carried load is over the bed, so the player sees when a tip will count.
/// </summary>
public sealed class TipGauge : Component
{
    public static readonly Color WindowIdle = new(0.45f, 0.45f, 0.5f), WindowIn = new(0.95f, 0.75f, 0.2f), WindowTipping = new(0.3f, 0.95f, 0.4f);

    public ExcavatorJaw? jaw;
    /// <summary>The bucket's tilt at the track's two ends, degrees.</summary>
    public float fromDegrees, toDegrees = ExcavatorJaw.TipTo;
    public RectTransform? track, needle;
    public Image? window;

    /// <summary>Where the needle stands along the track, 0 at its left end and 1 at its right.</summary>
    public float Share => jaw is null ? 0 : Math.Clamp((jaw.Tilt - fromDegrees) / (toDegrees - fromDegrees), 0f, 1f);

    /// <summary>A tip now would put the carried load into the bed.</summary>
    public bool WouldTip => jaw is { InTipWindow: true, Carrying: true, dumperFlag: true };

    protected override void LateUpdate()
    {
        if (jaw is null) return;
        if (needle is not null && track is not null)
            needle.AnchoredPosition = needle.AnchoredPosition with { X = (Share - 0.5f) * track.SizeDelta.X };
        if (window is not null) window.Color = WouldTip ? WindowTipping : jaw.InTipWindow ? WindowIn : WindowIdle;
    }

    /// <summary>Places the window mark over the track's part between the two tilts.</summary>
    public void MarkWindow(float from, float to)
    {
        if (window?.GetComponent<RectTransform>() is not { } mark || track is null) return;
        float a = (from - fromDegrees) / (toDegrees - fromDegrees), b = (to - fromDegrees) / (toDegrees - fromDegrees);
        mark.SizeDelta = mark.SizeDelta with { X = (b - a) * track.SizeDelta.X };
        mark.AnchoredPosition = new Vector2(((a + b) / 2 - 0.5f) * track.SizeDelta.X, 0);
    }
}

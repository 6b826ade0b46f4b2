using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A control that takes the pointer. A hit on any widget of its object or of its children reaches
/// it; positions are in the control's canvas units.
/// </summary>
public interface IPointerHandler
{
    bool Interactable { get; }
    void PointerDown(Vector2 position);
    void PointerDrag(Vector2 position);

    /// <summary>The press ends; <paramref name="over"/> says whether it ended on this control.</summary>
    void PointerUp(bool over);

    /// <summary>The pointer moved onto (true) or off (false) the control.</summary>
    void PointerHover(bool over);
}

namespace Tarnwick.Engine;

/// <summary>Where the one pointer is in its press, as a touch screen reports it.</summary>
public enum TouchPhase
{
    /// <summary>Not touching.</summary>
    None,
    /// <summary>Touched down this frame.</summary>
    Began,
    /// <summary>Held and moved since the last frame.</summary>
    Moved,
    /// <summary>Held without moving.</summary>
    Stationary,
    /// <summary>Lifted this frame.</summary>
    Ended,
}

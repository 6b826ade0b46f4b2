namespace Tarnwick.Engine;

/// <summary>
/// Told when a watched transform's world pose may have changed: set directly, through an
/// ancestor, or by a new parent. Lets a system keep still things out of its per-step walks.
/// </summary>
internal interface ITransformWatcher
{
    void TransformMoved();
}

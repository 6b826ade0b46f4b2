/*
 * Pairs a collider pair with its phase as one immutable value.
 */
namespace Tarnwick.Engine.Physics;

internal readonly record struct PairEvent(PairPhase Phase, ColliderPair Pair);

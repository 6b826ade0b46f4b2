namespace Tarnwick.Engine.Physics;

/// <summary>Where a trigger overlap or a contact is in its life.</summary>
internal enum PairPhase
{
    Begin,
    Continue,
    End,
}

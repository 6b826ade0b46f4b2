using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>The pointer this frame: phase, position in screen pixels, movement since the last frame.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta);

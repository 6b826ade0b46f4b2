namespace Tarnwick.Engine;

/// <summary>A routine step that waits this many seconds of game time (stands still at time scale 0).</summary>
public sealed record WaitSeconds(float Seconds);

/// <summary>A routine step that waits this many seconds of real time, whatever the time scale.</summary>
public sealed record WaitRealSeconds(float Seconds);

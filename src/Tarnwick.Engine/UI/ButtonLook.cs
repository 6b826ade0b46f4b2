namespace Tarnwick.Engine;

/// <summary>How a button looks in one state: a tint over its image and, optionally, another picture.</summary>
public readonly record struct ButtonLook(Color Tint, Texture? Picture = null);

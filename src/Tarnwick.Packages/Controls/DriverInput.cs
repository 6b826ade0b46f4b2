namespace Tarnwick.Packages.Controls;

/// <summary>What the player asks of the vehicle this frame, in the controller's input ranges.</summary>
public readonly record struct DriverInput(float Throttle, float Steering, float Brake, float Handbrake);

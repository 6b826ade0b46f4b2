namespace Tarnwick.Packages.Cameras;

/// <summary>The driving camera's views, in the order V steps through them.</summary>
public enum CameraView
{
    Chase,
    CloseChase,
    /// <summary>From the side of the vehicle's working part (the drum, the rollers, the bucket).</summary>
    Tool,
    /// <summary>High over the vehicle, looking down on the work.</summary>
    High,
}

namespace Tarnwick.Engine;

/// <summary>
/// A background scene load. Progress runs 0..0.9 while the scene is built, holds at exactly 0.9
/// until <see cref="AllowSceneActivation"/> is set, and reaches 1 when the new scene is active.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition, Scene scene)
    {
        Definition = definition;
        Scene = scene;
    }

    internal SceneDefinition Definition { get; }
    internal Scene Scene { get; }
    internal int StepsDone;
    internal long BuiltOnFrame = -1;

    public string SceneName => Definition.Name;
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsBuilt => StepsDone >= Definition.BuildSteps.Count;
    public bool IsDone { get; internal set; }

    /// <summary>Exactly 0.9 once built: loaders compare with it, and 0.9 × n / n need not come back to 0.9 in floats.</summary>
    public float Progress => IsDone ? 1f : IsBuilt ? ReadyProgress : ReadyProgress * StepsDone / Definition.BuildSteps.Count;

    public const float ReadyProgress = 0.9f;
}

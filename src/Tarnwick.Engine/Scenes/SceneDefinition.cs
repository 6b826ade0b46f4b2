namespace Tarnwick.Engine;

/// <summary>
/// A scene authored in code: build steps that create its objects. A background load runs the
/// steps over several frames, so a scene with heavy content should split it into several steps.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, params Action[] buildSteps)
    {
        if (buildSteps.Length == 0) throw new ArgumentException("A scene needs at least one build step.", nameof(buildSteps));
        Name = name;
        BuildSteps = buildSteps;
    }

    public string Name { get; }
    public IReadOnlyList<Action> BuildSteps { get; }
}

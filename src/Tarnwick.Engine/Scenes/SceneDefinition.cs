namespace Tarnwick.Engine;

/// <summary>
/// A scene authored in code: build steps that create its objects into the context they are given.
/// A background load runs the steps over several frames, so a scene with heavy content should
/// split it into several steps.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, params Action<SceneBuildContext>[] buildSteps)
    {
        if (buildSteps.Length == 0) throw new ArgumentException("A scene needs at least one build step.", nameof(buildSteps));
        Name = name;
        BuildSteps = buildSteps;
    }

    /// <summary>For steps that build only a few root objects and need nothing from the context.</summary>
    public SceneDefinition(string name, params Action[] buildSteps)
        : this(name, Array.ConvertAll(buildSteps, step => (Action<SceneBuildContext>)(_ => step()))) { }

    public string Name { get; }
    public IReadOnlyList<Action<SceneBuildContext>> BuildSteps { get; }
}

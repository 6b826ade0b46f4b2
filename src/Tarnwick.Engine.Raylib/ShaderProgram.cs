/*
 * Compiles a pair of shader stages and passes uniform values to them by name. Every Set overload
 * goes through Location, which asks raylib once per name and keeps the answer, and the shader
 * belongs to this object until Dispose unloads it.
 */
using System.Numerics;
using Rl = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>A compiled shader with its uniforms looked up by name once.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = new();

    public ShaderProgram(string? vertex, string fragment, bool instanced)
    {
        Shader = LoadShaderFromMemory(vertex, fragment);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("A built-in shader did not compile; see the raylib log above.");
        // DrawMeshInstanced takes the per-instance matrix attribute from the MatrixModel slot, so
        // the attribute's location is stored there.
        if (instanced) SetLocation(Rl.ShaderLocationIndex.MatrixModel, GetShaderLocationAttrib(Shader, "instanceTransform"));
    }

    public Rl.Shader Shader { get; }

    /// <summary>
    /// Locs is a pointer, so this write reaches raylib's own table even though the property returns
    /// a copy of the struct.
    /// </summary>
    private unsafe void SetLocation(Rl.ShaderLocationIndex index, int location) => Shader.Locs[(int)index] = location;

    public int Location(string name)
    {
        // A name the shader lacks gives -1, which is cached too.
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = GetShaderLocation(Shader, name);
        return location;
    }

    public void Set(string name, float value) => SetShaderValue(Shader, Location(name), value, Rl.ShaderUniformDataType.Float);
    public void Set(string name, int value) => SetShaderValue(Shader, Location(name), value, Rl.ShaderUniformDataType.Int);
    public void Set(string name, Vector2 value) => SetShaderValue(Shader, Location(name), value, Rl.ShaderUniformDataType.Vec2);
    public void Set(string name, Vector3 value) => SetShaderValue(Shader, Location(name), value, Rl.ShaderUniformDataType.Vec3);

    /// <summary>A matrix in raylib's (column-vector) convention.</summary>
    public void Set(string name, Matrix4x4 raylibMatrix) => SetShaderValueMatrix(Shader, Location(name), raylibMatrix);

    public void Dispose() => UnloadShader(Shader);
}

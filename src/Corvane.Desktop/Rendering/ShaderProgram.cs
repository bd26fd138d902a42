using System.Numerics;
using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>A compiled GLSL program with its uniform locations looked up once, by name, at load.</summary>
sealed unsafe class ShaderProgram
{
    readonly Shader shader;
    readonly int[] locations;

    ShaderProgram(Shader shader, string name)
    {
        this.shader = shader;
        Name = name;
        var all = Enum.GetValues<Uniform>();
        locations = new int[all.Length];
        foreach (var u in all)
            locations[(int)u] = Raylib.GetShaderLocation(shader, "u" + u);
    }

    public string Name { get; }

    /// <summary>Which of the view's point lights this program was last given (a bit each); -1 when none was set yet.</summary>
    public int PointLightMask { get; set; } = -1;

    public uint Id => shader.Id;

    public static ShaderProgram Load(string name, string vertex, string fragment)
    {
        var s = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (s.Id == 0 || s.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile (see the log above).");
        return new ShaderProgram(s, name);
    }

    /// <summary>The location of a uniform; -1 when this program lacks it, and then setting it does nothing.</summary>
    public int this[Uniform uniform] => locations[(int)uniform];

    public void Use() => Rlgl.EnableShader(shader.Id);

    public static void Set(int loc, float v)
    {
        if (loc >= 0)
            Rlgl.SetUniform(loc, &v, 0, 1);
    }

    public static void Set(int loc, int v)
    {
        if (loc >= 0)
            Rlgl.SetUniform(loc, &v, 4, 1);
    }

    public static void Set(int loc, Vector2 v)
    {
        if (loc >= 0)
            Rlgl.SetUniform(loc, &v, 1, 1);
    }

    public static void Set(int loc, Vector3 v)
    {
        if (loc >= 0)
            Rlgl.SetUniform(loc, &v, 2, 1);
    }

    public static void Set(int loc, Vector4 v)
    {
        if (loc >= 0)
            Rlgl.SetUniform(loc, &v, 3, 1);
    }

    public static void Set(int loc, Matrix4x4 m)
    {
        if (loc >= 0)
            Rlgl.SetUniformMatrix(loc, m);
    }

    public static void SetVec4Array(int loc, ReadOnlySpan<Vector4> values)
    {
        if (loc < 0 || values.Length == 0)
            return;
        fixed (Vector4* p = values)
            Rlgl.SetUniform(loc, p, 3, values.Length);
    }

    public static void SetVec3Array(int loc, ReadOnlySpan<Vector3> values)
    {
        if (loc < 0 || values.Length == 0)
            return;
        fixed (Vector3* p = values)
            Rlgl.SetUniform(loc, p, 2, values.Length);
    }

    /// <summary>Binds a texture to a unit and points a sampler uniform at it.</summary>
    public static void SetTexture(int loc, int unit, uint textureId)
    {
        if (loc < 0)
            return;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(textureId);
        Set(loc, unit);
    }

    public void Unload() => Raylib.UnloadShader(shader);
}

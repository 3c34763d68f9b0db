using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>Compiles our GLSL; a shader that fails to build is a programming fault, so it throws.</summary>
public static class ShaderLoader
{
    public static Shader Load(string name, string vertex, string fragment)
    {
        Shader shader = RaylibLog.WithWarnings(() => Raylib.LoadShaderFromMemory(vertex, fragment));
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the {name} shader did not compile; see the GL log above");
        return shader;
    }

    /// <summary>The location of a vertex attribute the drawing code relies on; one missing is a programming fault too.</summary>
    public static uint Attribute(Shader shader, string name, string shaderName)
    {
        int location = Raylib.GetShaderLocationAttrib(shader, name);
        if (location < 0) throw new InvalidOperationException($"the {name} attribute is missing from the {shaderName} shader");
        return (uint)location;
    }
}

/*
 * Compiles and links a vertex and a fragment shader in the constructor, which throws if linking
 * fails. After that, Use makes the program current and the Set overloads write its uniforms, with
 * locations that Find looks up once by name. Set writes to whichever program is current, so Use
 * has to come first.
 */
namespace Kestrova.Desktop;

/// <summary>A program built from the embedded shader files "name.vert" and "name.frag".</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _uniforms = [];

    /// <param name="defines">Names that the shaders can test with #ifdef.</param>
    public ShaderProgram(GpuDevice gpu, string name, params string[] defines)
    {
        _gl = gpu.Gl;
        _handle = _gl.CreateProgram();
        // GLSL wants #version before anything else, so the embedded files can't bring their own.
        // One define "A" gives "#version 330 core", then "#define A", then the file's text.
        var header = $"#version 330 core\n{string.Concat(defines.Select(define => $"#define {define}\n"))}";
        // Compile errors aren't checked here: they make the link fail, and the logs kept here then
        // explain why.
        var log = Attach(ShaderType.VertexShader, header + Read($"{name}.vert"))
            + Attach(ShaderType.FragmentShader, header + Read($"{name}.frag"));
        _gl.LinkProgram(_handle);
        if (_gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            var reason = (log + _gl.GetProgramInfoLog(_handle)).ReplaceLineEndings(" ").Trim();
            throw new DesktopException($"The graphics driver refused the shader '{name}': {reason}");
        }
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Set(string name, float value) => _gl.Uniform1(Find(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Find(name), value);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Find(name), value);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Find(name), value);

    public void Set(string name, Color value) => Set(name, value.ToVector());

    /// <summary>
    /// The matrix goes over untransposed: its rows become GLSL's columns, so shaders write matrix *
    /// vector.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Find(name), 1, false, (float*)&value);

    public void Set(string name, int unit, GpuTexture texture)
    {
        // A sampler uniform holds the number of a texture unit, not a texture handle.
        texture.Bind(unit);
        _gl.Uniform1(Find(name), unit);
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private string Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_handle, shader);
        var log = _gl.GetShaderInfoLog(shader);
        // The driver keeps an attached shader until the program lets go of it, so this only drops
        // our own hold.
        _gl.DeleteShader(shader);
        return log;
    }

    private int Find(string name)
    {
        if (!_uniforms.TryGetValue(name, out var location))
        {
            // A name the shader lacks gives -1, which is cached too; GL ignores writes to that
            // location.
            _uniforms[name] = location = _gl.GetUniformLocation(_handle, name);
        }

        return location;
    }
}

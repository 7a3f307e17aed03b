/*
 * Compiles a shader's single source text into a vertex and a fragment stage and sets its uniforms
 * from materials. The constructor links the program, then asks OpenGL which uniforms are active
 * and sorts them into plain values and samplers. Each later call of use walks those two lists, so
 * a material entry that the shader doesn't use costs nothing. The position of a name in the
 * sampler list is its texture unit. Linking is a static method of its own because the interface's
 * renderer needs it too.
 */
using Silk.NET.OpenGL;
using Tarnvale.Engine.Graphics;
using Shader = Tarnvale.Engine.Graphics.Shader;

namespace Tarnvale.Desktop.Rendering;

enum ShadowQuality { NONE, HARD, SOFT }

/// <summary>A shader compiled for one set of keywords.</summary>
sealed class GlProgram
{
    /// <summary>
    /// Kept apart for the shadow map. The ordinary samplers count up from unit 0 and must stay
    /// below it.
    /// </summary>
    public const int SHADOW_UNIT = 7;

    readonly GlDevice device;
    readonly uint handle;
    readonly List<(string name, int location, UniformType type)> values = [];
    readonly List<string> samplers = [];

    public GlProgram(GlDevice device, Shader shader, string keywords, ShadowQuality shadows)
    {
        this.device = device;
        string[] macros =
        [
            .. keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            shadows switch { ShadowQuality.SOFT => "SOFT_SHADOWS", ShadowQuality.HARD => "SHADOWS", _ => "NO_SHADOWS" },
        ];
        // The macros can't come first in the text, because GLSL wants #version ahead of everything
        // else; that line is put in front for each stage below. Only the vertex stage gets VERTEX,
        // by which the shared source can tell the two apart.
        var text = string.Concat(macros.Select(macro => $"#define {macro}\n")) + shader.source;
        handle = link(gl, shader.name, "#version 330 core\n#define VERTEX\n" + text, "#version 330 core\n" + text);
        gl.UseProgram(handle);
        // Block binding 0 is where the device binds its pass buffer. uint.MaxValue is OpenGL's
        // answer for a program without such a block.
        if (gl.GetUniformBlockIndex(handle, "Pass") is var block and not uint.MaxValue)
            gl.UniformBlockBinding(handle, block, 0);
        for (uint i = 0; i < gl.GetProgram(handle, GLEnum.ActiveUniforms); i++)
            register(gl.GetActiveUniform(handle, i, out _, out var type), type);
    }

    GL gl => device.gl;

    public static uint link(GL gl, string name, string vertexText, string fragmentText)
    {
        var program = gl.CreateProgram();
        var complaints = "";
        // The compile status isn't asked for: a stage that failed makes the link fail, and its log
        // is then part of the exception.
        foreach (var (type, text) in new[] { (ShaderType.VertexShader, vertexText), (ShaderType.FragmentShader, fragmentText) })
        {
            var stage = gl.CreateShader(type);
            gl.ShaderSource(stage, text);
            gl.CompileShader(stage);
            complaints += gl.GetShaderInfoLog(stage);
            gl.AttachShader(program, stage);
            // A shader that is still attached is only marked here, and goes when the program is
            // deleted.
            gl.DeleteShader(stage);
        }
        gl.LinkProgram(program);
        if (gl.GetProgram(program, GLEnum.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader {name} is faulty: {complaints}{gl.GetProgramInfoLog(program)}");
        return program;
    }

    /// <summary>A number that neither sets is 0, a colour white, a texture plain white.</summary>
    public void use(Material material, MaterialPropertyBlock? overrides)
    {
        gl.UseProgram(handle);
        foreach (var (name, location, type) in values)
        {
            // The overrides are asked first, then the material, then the default for the type.
            if (!(overrides ?? material).vectors.TryGetValue(name, out var value) &&
                !material.vectors.TryGetValue(name, out value))
                value = type == UniformType.Float ? Vector4.Zero : Vector4.One;
            if (type == UniformType.Float)
                gl.Uniform1(location, value.X);
            else
                gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
        }
        for (var unit = 0; unit < samplers.Count; unit++)
        {
            // The unit is chosen before the copy is fetched, because an upload binds its texture
            // to the active unit and would otherwise replace the previous sampler's.
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            var copy =
                device.copyOf(overrides?.getTexture(samplers[unit]) ?? material.getTexture(samplers[unit]) ?? Texture2D.WHITE);
            gl.BindTexture(copy.kind, copy.handle);
        }
    }

    public void delete() => gl.DeleteProgram(handle);

    /// <summary>
    /// Needs the program in use, since Uniform1 writes to the current one. Sampler units are set
    /// here once and stay with the program.
    /// </summary>
    void register(string name, UniformType type)
    {
        var location = gl.GetUniformLocation(handle, name);
        // Members of a uniform block are listed as active too, but have no location and get their
        // values from the buffer.
        if (location < 0)
            return;
        if (type == UniformType.Sampler2DShadow)
        {
            gl.Uniform1(location, SHADOW_UNIT);
        }
        else if (type is UniformType.Sampler2D or UniformType.Sampler2DArray)
        {
            gl.Uniform1(location, samplers.Count);
            samplers.Add(name);
        }
        else
        {
            values.Add((name, location, type));
        }
    }
}

/*
 * Binds the GL program for a draw call's state and sets its uniforms. Use looks the program up by
 * shader and by whether the state has a clip; on a miss Link builds it and keeps the uniform
 * locations beside its id. The vertex stage is shared, while the fragment stage is joined from a
 * common head, the shader's own source and one of two mains. A failed compile or link throws with
 * the driver's log.
 */
using Silk.NET.OpenGL;
using Shader = Vantor.Engine.Shader;

namespace Vantor.Desktop;

/// <summary>Compiles each shader on first use, with and without clipping.</summary>
internal sealed class GlPrograms(GL gl)
{
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aUv;
        layout(location = 2) in vec2 aUv2;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uView;
        // Not "noperspective": with it, software rasterisers smear the quads that they clip at the screen's edge.
        out vec3 vUv;
        out vec2 vUv2;
        out vec4 vColor;
        out vec2 vWorld;
        void main() {
            vUv = aUv;
            vUv2 = aUv2;
            vColor = aColor;
            vWorld = aPosition.xy;
            gl_Position = uView * vec4(aPosition, 1.0);
        }
        """;

    /// <summary>
    /// uTexture is not set here, so it keeps GLSL's default of 0 and samples the array bound to
    /// texture unit 0.
    /// </summary>
    private const string FragmentHead = """
        #version 330 core
        uniform sampler2DArray uTexture;
        uniform float uTime;
        uniform vec4 uClip;
        uniform vec2 uSoftness;
        in vec3 vUv;
        in vec2 vUv2;
        in vec4 vColor;
        in vec2 vWorld;
        out vec4 pixel;
        """;

    private const string PlainMain = "void main() { pixel = shade(); }";

    /// <summary>
    /// Fades from 0 at the clip's edge to 1 at uSoftness inside it, per axis: with a softness of
    /// 10, a pixel 5 units in gets 0.5. The floor of 0.001 keeps a softness of 0 from dividing by
    /// zero and gives a hard edge. Alpha is scaled along with colour, as premultiplied blending
    /// needs.
    /// </summary>
    private const string ClippedMain = """
        void main() {
            vec2 inside = clamp(min(vWorld - uClip.xy, uClip.zw - vWorld) / max(uSoftness, vec2(0.001)), 0.0, 1.0);
            pixel = shade() * inside.x * inside.y;
        }
        """;

    private readonly Dictionary<(Shader, bool), Linked> _linked = [];

    public void Use(in DrawState state, Matrix4x4 view)
    {
        var key = (state.Shader, state.Clip.HasValue);
        if (!_linked.TryGetValue(key, out var program))
            _linked[key] = program = Link(state.Shader, state.Clip.HasValue);
        gl.UseProgram(program.Id);
        // Passing M11 by reference hands over the whole matrix, read on from its first element.
        gl.UniformMatrix4(program.View, 1, false, in view.M11);
        // The location is -1 when the linked shader does not use uTime.
        if (program.Time >= 0)
            gl.Uniform1(program.Time, Time.Now);
        if (state.Clip is not { } clip)
            return;
        gl.Uniform4(program.Clip, clip.Area.X, clip.Area.Y, clip.Area.XMax, clip.Area.YMax);
        gl.Uniform2(program.Softness, clip.Softness.X, clip.Softness.Y);
    }

    private Linked Link(Shader shader, bool clipped)
    {
        uint id = gl.CreateProgram();
        Attach(ShaderType.VertexShader, VertexSource);
        // The shader's source has to define shade(), which both mains call, and must not bring its
        // own version line.
        Attach(ShaderType.FragmentShader, $"{FragmentHead}\n{shader.Source}\n{(clipped ? ClippedMain : PlainMain)}");
        gl.LinkProgram(id);
        if (gl.GetProgram(id, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"Shader {shader.Name} does not link: {gl.GetProgramInfoLog(id)}");
        return new(id, Uniform("uView"), Uniform("uTime"), Uniform("uClip"), Uniform("uSoftness"));

        int Uniform(string name) => gl.GetUniformLocation(id, name);

        void Attach(ShaderType type, string source)
        {
            uint stage = gl.CreateShader(type);
            gl.ShaderSource(stage, source);
            gl.CompileShader(stage);
            if (gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
                throw new InvalidOperationException(
                    $"Shader {shader.Name} does not compile: {gl.GetShaderInfoLog(stage)}"
                );
            gl.AttachShader(id, stage);
            // GL only marks an attached stage for deletion, so the program keeps it while it needs
            // it.
            gl.DeleteShader(stage);
        }
    }

    private readonly record struct Linked(uint Id, int View, int Time, int Clip, int Softness);
}

/*
 * Compiles a shader variant and feeds its uniforms. Compile attaches both stages, links them and,
 * on success, builds the program, whose constructor looks up the renderer's own uniforms and lists
 * the rest with their texture units. Apply then runs through that list for a draw, resolves each
 * value and sends or binds it. It sets uniforms of the program in use, so this one must be current
 * by then.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>A compiled shader variant, which remembers its uniforms' values so that only changes are sent.</summary>
internal sealed class ShaderProgram
{
    private static readonly Texture White = Texture.Paint("White", 1, 1, _ => Color.White, TextureFormat.Data);

    private readonly Uniform[] uniforms;

    private ShaderProgram(uint handle, Shader shader)
    {
        // Set first, because Locate and FindUniforms read it.
        Handle = handle;
        (Model, NormalMatrix, OpenSunlight) = (Locate("uModel"), Locate("uNormalMatrix"), Locate("uOpenSunlight"));
        (PointLights, PointLightCount) = (Locate("uPointLights"), Locate("uPointLightCount"));
        (OutlineColor, OutlineShift) = (Locate("uOutlineColor"), Locate("uOutlineShift"));
        // OpenGL answers uint.MaxValue when the variant has no active "View" block, and then there
        // is nothing to bind.
        if (Gl.GetUniformBlockIndex(handle, "View") is var block and not uint.MaxValue)
            Gl.UniformBlockBinding(handle, block, 0);
        // A variant without shadows yields location -1, which OpenGL silently ignores. The same
        // holds for the locations kept in the properties.
        Gl.ProgramUniform1(handle, Locate("uShadowMap"), ShadowMapUnit);
        uniforms = [.. FindUniforms(shader)];
    }

    public uint Handle { get; }
    public int Model { get; }
    public int NormalMatrix { get; }
    public int OpenSunlight { get; }
    public int PointLights { get; }
    public int PointLightCount { get; }
    public int OutlineColor { get; }
    public int OutlineShift { get; }

    /// <summary>Null, with the compiler's words in the log, when the shader has a fault.</summary>
    public static ShaderProgram? Compile(ShaderVariant variant)
    {
        using var _ = ProfileMarker.Named("Render.CompileShader").Measure();
        var program = Gl.CreateProgram();
        // Each step returns null on success, so the chain goes on only while nothing has failed: a
        // fault in the vertex stage skips both the fragment stage and the link.
        var messages = Attach(program, ShaderType.VertexShader, variant.Compose("VERTEX_STAGE")) ??
            Attach(program, ShaderType.FragmentShader, variant.Compose("FRAGMENT_STAGE")) ?? Link(program);
        if (messages is null)
            return new ShaderProgram(program, variant.Shader);
        Log.Error($"[Renderer] Shader '{variant.Shader.Name}' ({variant.Features} {variant.Keywords}) failed to compile:\n{messages}");
        Gl.DeleteProgram(program);
        return null;
    }

    /// <summary>Gives each uniform the first value found in the overrides, the material and the globals, or else its default.</summary>
    public void Apply(ShaderValues? overrides, Material material, GpuCache cache)
    {
        // Taken by reference, since Sent is written back into the array; a copy would forget what
        // was sent.
        foreach (ref var uniform in uniforms.AsSpan())
        {
            if (!(overrides is not null && overrides.TryGetOwn(uniform.Property, out var value)) &&
                !material.TryGetOwn(uniform.Property, out value) && !Shader.Globals.TryGetOwn(uniform.Property, out value))
                value = uniform.Default;

            // Samplers are bound on each call, because texture units are shared by all programs
            // and another may have used them since.
            if (uniform.Type is UniformType.Sampler2D or UniformType.SamplerBuffer)
                BindSampler(uniform, value.Reference, cache);
            else if (value.Reference is Vector4[] vectors)
                Gl.Uniform4(uniform.Location, MemoryMarshal.Cast<Vector4, float>(vectors.AsSpan()));
            else if (value.Numbers != uniform.Sent)
                Send(uniform, uniform.Sent = value.Numbers);
        }
    }

    private static string? Attach(uint program, ShaderType type, string source)
    {
        var stage = Gl.CreateShader(type);
        Gl.ShaderSource(stage, source);
        Gl.CompileShader(stage);
        var messages = Gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0 ? Gl.GetShaderInfoLog(stage) : null;
        Gl.AttachShader(program, stage);
        // The shader is attached, so this only marks it; OpenGL frees it along with the program.
        Gl.DeleteShader(stage);
        return messages;
    }

    private static string? Link(uint program)
    {
        Gl.LinkProgram(program);
        return Gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0 ? Gl.GetProgramInfoLog(program) : null;
    }

    private static void BindSampler(in Uniform uniform, object? source, GpuCache cache)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + uniform.Unit);
        if (source is RecordBuffer records)
            cache.Get(records);
        else if (source is GpuTexture drawn)
            drawn.Bind();
        else
            cache.Get(source as Texture ?? White);
    }

    private static void Send(in Uniform uniform, Vector4 value)
    {
        switch (uniform.Type)
        {
            case UniformType.Float: Gl.Uniform1(uniform.Location, value.X); break;
            case UniformType.FloatVec2: Gl.Uniform2(uniform.Location, value.X, value.Y); break;
            case UniformType.FloatVec3: Gl.Uniform3(uniform.Location, value.X, value.Y, value.Z); break;
            case UniformType.FloatVec4: Gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W); break;
            // Numbers travel as floats, so the cast drops any fraction: 2.9 is sent as 2.
            case UniformType.Int or UniformType.Bool: Gl.Uniform1(uniform.Location, (int)value.X); break;
        }
    }

    private int Locate(string name) => Gl.GetUniformLocation(Handle, name);

    private IEnumerable<Uniform> FindUniforms(Shader shader)
    {
        var units = 0;
        for (var i = 0u; i < Gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            // OpenGL reports an array as "_Points[0]"; cutting at the bracket gives the name that
            // materials use.
            var name = Gl.GetActiveUniform(Handle, i, out _, out UniformType type).Split('[')[0];
            var location = Locate(name);
            // Members of a uniform block have no location. Names such as "uModel" are set by the
            // renderer itself, while "_BaseMap" passes and is looked up in the materials.
            var isRenderersOwn = location < 0 || name is ['u', >= 'A' and <= 'Z', ..];
            if (isRenderersOwn)
                continue;
            // Only samplers that got this far take a unit, counted from 0: a sampler, a float and
            // a sampler get 0, -1 and 1. The shadow map was skipped above and keeps its own unit.
            var unit = type is UniformType.Sampler2D or UniformType.SamplerBuffer ? units++ : -1;
            if (unit >= 0)
                Gl.ProgramUniform1(Handle, location, unit);
            var initial = shader.Defaults.GetValueOrDefault(name);
            yield return new Uniform(name, type, location, unit, initial) { Sent = initial.Numbers };
        }
    }

    private record struct Uniform(ShaderProperty Property, UniformType Type, int Location, int Unit, ShaderValue Default)
    {
        public Vector4 Sent { get; set; }
    }
}

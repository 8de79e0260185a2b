using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>Makes the actual draws: picks each one's shader variant, sets its state and values, and counts what it cost.</summary>
internal sealed unsafe class Painter(GpuCache cache, bool isSoftware)
{
    private const int TrianglesPerFlush = 8000;

    private static readonly ShaderProperty BaseMap = "_BaseMap";
    private static readonly ShaderProperty RainWetness = "_RainWetness";

    private readonly Dictionary<ShaderVariant, ShaderProgram?> programs = [];
    private readonly uint viewBuffer = Gl.GenBuffer();
    private readonly uint instanceBuffer = Gl.GenBuffer();
    private readonly uint noVertices = Gl.GenVertexArray();
    private ShaderProgram? current;
    private RenderCounters counters;
    private long trianglesAtFlush;

    public PointLights Lights { get; } = new();

    /// <summary>Metres that the bound shadow map covers; 0 without one.</summary>
    public float ShadowDistance { get; set; }

    /// <summary>The share of the sun on surfaces that the shadow map does not cover.</summary>
    public float DistantSunlight { get; set; }

    public bool IsMultisampled { get; set; }

    public void Reset()
    {
        ResetState();
        current = null;
    }

    public RenderCounters TakeCounters()
    {
        var taken = counters with { LiveObjects = cache.Count };
        (counters, trianglesAtFlush) = (default, 0);
        return taken;
    }

    public void SetView(in ViewData view)
    {
        Gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, viewBuffer);
        Gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<ViewData>(in view), BufferUsageARB.StreamDraw);
    }

    /// <summary>Draws a range of a list with full lighting.</summary>
    public void DrawLit(ReadOnlySpan<DrawCall> calls, DrawList list, int from, int to)
    {
        SendInstances(list);
        var isWet = Shader.Globals.GetFloat(RainWetness) > 0f;
        for (var i = from; i < to; i++)
        {
            var draw = list[i];
            ref readonly var call = ref calls[draw.Call];
            var lights = Lights.Reaching(call);
            if (Use(call, LightingFeatures(call, draw.Distance, !lights.IsEmpty, isWet)) is not { } program)
                continue;
            Gl.Uniform1(program.OpenSunlight, call.ReceivesShadows ? DistantSunlight : 1f);
            Gl.Uniform1(program.PointLightCount, lights.Length / 2);
            if (!lights.IsEmpty)
                Gl.Uniform4(program.PointLights, MemoryMarshal.Cast<Vector4, float>(lights));
            SetState(call.Material.Blend, !call.Material.IgnoresDepth, !call.Material.IsTwoSided, -call.Material.DepthBias);
            Switch(EnableCap.SampleAlphaToCoverage, call.Material.AlphaToCoverage && IsMultisampled);
            DrawGeometry(call, draw);
            KeepRasterizersBusy();
        }
        Gl.Disable(EnableCap.SampleAlphaToCoverage);
    }

    public void DrawCasters(ReadOnlySpan<DrawCall> calls, DrawList list, float depthBias)
    {
        SendInstances(list);
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var call = ref calls[list[i].Call];
            if (Use(call, ShaderFeatures.ShadowPass) is null)
                continue;
            SetState(BlendMode.Opaque, testsDepth: true, !call.Material.IsTwoSided, depthBias);
            DrawGeometry(call, list[i]);
            counters.ShadowCasters++;
        }
    }

    /// <summary>Draws a mesh in one flat colour, moved across the screen by <paramref name="shift"/> in clip units.</summary>
    public void DrawSilhouette(in DrawCall call, Vector4 color, Vector2 shift, bool testsDepth)
    {
        if (Use(call, ShaderFeatures.OutlinePass) is not { } program)
            return;
        Gl.Uniform4(program.OutlineColor, color.X, color.Y, color.Z, color.W);
        Gl.Uniform2(program.OutlineShift, shift.X, shift.Y);
        SetState(BlendMode.Alpha, testsDepth, !call.Material.IsTwoSided, 0f);
        DrawGeometry(call, new VisibleDraw(0, call.Mesh, 0f, 0, 1));
    }

    /// <summary>Runs a sky or screen shader over the bound framebuffer. A sky only fills what nothing else has covered.</summary>
    public void Fill(Material material, ShaderValues? overrides, BlendMode blend = BlendMode.Opaque)
    {
        var features = material.Shader.Kind == ShaderKind.Screen && ShadowDistance > 0f && material.Shader.UsesLighting
            ? ShaderFeatures.Shadowed
            : ShaderFeatures.None;
        if (Use(material, overrides, features) is not { } program)
            return;
        Gl.Uniform1(program.OpenSunlight, DistantSunlight);
        SetState(blend, testsDepth: material.Shader.Kind == ShaderKind.Sky, cullsBackFaces: false, 0f);
        Gl.DepthMask(false);
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Count(3, 1);
    }

    private static void SetState(BlendMode blend, bool testsDepth, bool cullsBackFaces, float depthBias)
    {
        Switch(EnableCap.DepthTest, testsDepth);
        Switch(EnableCap.CullFace, cullsBackFaces);
        Switch(EnableCap.Blend, blend != BlendMode.Opaque);
        Switch(EnableCap.PolygonOffsetFill, depthBias != 0f);
        Gl.PolygonOffset(depthBias, depthBias);
        Gl.DepthMask(blend == BlendMode.Opaque);
        Gl.BlendFunc(
            blend == BlendMode.Premultiplied ? BlendingFactor.One : BlendingFactor.SrcAlpha,
            blend == BlendMode.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>
    /// A graphics card skips unused lighting with a branch, so it gets one variant and never stalls on a compile in play.
    /// A software renderer pays for both sides of a branch, so it gets only what each draw needs.
    /// </summary>
    private ShaderFeatures LightingFeatures(in DrawCall call, float distance, bool hasLights, bool isWet)
    {
        var features = ShaderFeatures.None;
        if (!call.Material.Shader.UsesLighting)
            return features;
        if (call.ReceivesShadows && ShadowDistance > 0f && (!isSoftware || distance < ShadowDistance))
            features |= ShaderFeatures.Shadowed;
        if (!isSoftware || hasLights)
            features |= ShaderFeatures.PointLit;
        if (!isSoftware || isWet)
            features |= ShaderFeatures.Wet;
        return features;
    }

    private ShaderProgram? Use(in DrawCall call, ShaderFeatures features)
    {
        if (call is { Places: not null, Mesh: not null })
            features |= ShaderFeatures.Placed;
        if ((call.Overrides?.GetTexture(BaseMap) ?? call.Material.GetTexture(BaseMap)) is not null)
            features |= ShaderFeatures.HasBaseMap;
        if (Use(call.Material, call.Overrides, features) is not { } program)
            return null;

        // The cofactors turn normals rightly under any scale, and a mirroring transform turns the triangles inside out.
        var model = call.Transform;
        var (x, y, z) = (model.X.AsVector3(), model.Y.AsVector3(), model.Z.AsVector3());
        var sign = Vector3.Dot(Vector3.Cross(x, y), z) < 0f ? -1f : 1f;
        var normals = stackalloc Vector3[] { Vector3.Cross(y, z) * sign, Vector3.Cross(z, x) * sign, Vector3.Cross(x, y) * sign };
        Gl.UniformMatrix4(program.Model, 1, false, (float*)&model);
        Gl.UniformMatrix3(program.NormalMatrix, 1, false, (float*)normals);
        Gl.FrontFace(sign > 0f ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        return program;
    }

    private ShaderProgram? Use(Material material, ShaderValues? overrides, ShaderFeatures features)
    {
        var variant = new ShaderVariant(material.Shader, material.Keywords, features, material.Blend, Quality.Level);
        if (!programs.TryGetValue(variant, out var program))
        {
            programs[variant] = program = ShaderProgram.Compile(variant);
            if (program is not null)
                CompileOtherWeather(variant);
        }
        if (program is not null && program != current)
        {
            Gl.UseProgram(program.Handle);
            current = program;
            counters.ProgramSwitches++;
        }
        program?.Apply(overrides, material, cache);
        return program;
    }

    /// <summary>
    /// A software renderer compiles a lit variant for dry and for wet weather at once, when the thing is first seen, so that the first
    /// rain does not halt play while everything in view compiles again.
    /// </summary>
    private void CompileOtherWeather(in ShaderVariant variant)
    {
        var isLitPass = (variant.Features & (ShaderFeatures.ShadowPass | ShaderFeatures.OutlinePass)) == 0;
        if (!isSoftware || !variant.Shader.UsesLighting || variant.Shader.Kind is ShaderKind.Sky or ShaderKind.Screen || !isLitPass)
            return;
        var other = variant with { Features = variant.Features ^ ShaderFeatures.Wet };
        if (!programs.ContainsKey(other))
            programs[other] = ShaderProgram.Compile(other);
    }

    private void SendInstances(DrawList list)
    {
        if (list.Instances.IsEmpty)
            return;
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, list.Instances, BufferUsageARB.StreamDraw);
    }

    private void DrawGeometry(in DrawCall call, in VisibleDraw draw)
    {
        if (draw.Mesh is null)
        {
            Gl.BindVertexArray(noVertices);
            Gl.DrawArraysInstanced(PrimitiveType.Triangles, 0, (uint)call.VertexCount, (uint)draw.InstanceCount);
            Count(call.VertexCount, draw.InstanceCount);
            return;
        }
        var (start, count) = cache.Get(draw.Mesh)[call.Submesh];
        if (call.Places is not null)
        {
            Gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
            Gl.VertexAttribIPointer(GpuMesh.InstanceSlot, 1, VertexAttribIType.Int, 0, (void*)(draw.FirstInstance * sizeof(int)));
            Gl.VertexAttribDivisor(GpuMesh.InstanceSlot, 1);
            Gl.EnableVertexAttribArray(GpuMesh.InstanceSlot);
        }
        Gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)), (uint)draw.InstanceCount);
        Count(count, draw.InstanceCount);
    }

    /// <summary>
    /// A software renderer works out vertices on this thread, and its other threads fill no pixel until it is told to flush.
    /// Told now and then, it does both at once.
    /// </summary>
    private void KeepRasterizersBusy()
    {
        if (!isSoftware || counters.Triangles - trianglesAtFlush < TrianglesPerFlush)
            return;
        trianglesAtFlush = counters.Triangles;
        Gl.Flush();
    }

    private void Count(int vertices, int instances)
    {
        counters.DrawCalls++;
        counters.Triangles += vertices / 3 * instances;
    }
}

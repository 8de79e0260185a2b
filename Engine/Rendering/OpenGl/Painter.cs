using System.Runtime.CompilerServices;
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
    private readonly ConditionalWeakTable<Material, List<PreparedDraw>> preparedDraws = [];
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

    /// <summary>Shader variants compiled since the renderer began.</summary>
    public int CompiledVariants { get; private set; }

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
            var isShadowed = call.ReceivesShadows && ShadowDistance > 0f && (!isSoftware || draw.Distance < ShadowDistance);
            if (Use(call, LightingFeatures(call.Material, isShadowed, !lights.IsEmpty, isWet)) is not { } program)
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
    /// A software renderer pays for both sides of a branch, so it gets only what each draw needs. Wetness is the exception on Low,
    /// which draws no ripples: there the wet lighting of a dry surface is the dry lighting to the bit for a few sums a pixel, and
    /// leaving out the dry variants spares a megabyte or two of every lit shader's programs.
    /// </summary>
    private ShaderFeatures LightingFeatures(Material material, bool isShadowed, bool hasLights, bool isWet)
    {
        var features = ShaderFeatures.None;
        if (!material.Shader.UsesLighting)
            return features;
        if (isShadowed)
            features |= ShaderFeatures.Shadowed;
        if (!isSoftware || hasLights)
            features |= ShaderFeatures.PointLit;
        if (!isSoftware || isWet || Quality.Level == Quality.Low)
            features |= ShaderFeatures.Wet;
        return features;
    }

    /// <summary>
    /// Compiles now every variant that drawing this call may need at the quality level in force: its shadow, and its lit pass near and
    /// far from the eye, in dry and wet weather. Lamps are left out: on a software renderer each program holds a megabyte or two, and
    /// few things ever stand by a lamp, so that variant still compiles when it is first needed.
    /// </summary>
    public void Prepare(in DrawCall call)
    {
        var draw = new PreparedDraw(DrawnFeatures(call), call.CastsShadows, call.IsShadowOnly, call.ReceivesShadows);
        var kinds = preparedDraws.GetOrCreateValue(call.Material);
        if (!kinds.Contains(draw))
            kinds.Add(draw);
        Prepare(call.Material, draw);
    }

    /// <summary>
    /// Compiles, for the keywords that a material has now, every kind of draw that it was prepared for before: a keyword switched on
    /// while a scene loads then costs play nothing.
    /// </summary>
    public void PrepareAgain(Material material)
    {
        if (preparedDraws.TryGetValue(material, out var kinds))
        {
            foreach (var draw in kinds)
                Prepare(material, draw);
        }
    }

    private void Prepare(Material material, PreparedDraw draw)
    {
        if (material.Shader.Kind is ShaderKind.Sky or ShaderKind.Screen)
        {
            Prepare(material, ShaderFeatures.None);
            if (material.Shader.Kind == ShaderKind.Screen && material.Shader.UsesLighting && Quality.DrawnShadowDistance > 0f)
                Prepare(material, ShaderFeatures.Shadowed);
            return;
        }
        var hasShadows = Quality.DrawnShadowDistance > 0f;
        if (draw.CastsShadows && hasShadows)
            Prepare(material, draw.Drawn | ShaderFeatures.ShadowPass);
        if (draw.IsShadowOnly)
            return;
        for (var way = 0; way < 4; way++)
        {
            var (isShadowed, isWet) = ((way & 1) != 0, (way & 2) != 0);
            if (!isShadowed || hasShadows)
                Prepare(material, draw.Drawn | LightingFeatures(material, draw.ReceivesShadows && isShadowed, hasLights: false, isWet));
        }
    }

    private void Prepare(Material material, ShaderFeatures features)
    {
        var variant = VariantOf(material, features);
        if (!programs.ContainsKey(variant))
            programs[variant] = Compile(variant);
    }

    private static ShaderFeatures DrawnFeatures(in DrawCall call)
    {
        var features = ShaderFeatures.None;
        if (call is { Places: not null, Mesh: not null })
            features |= ShaderFeatures.Placed;
        if ((call.Overrides?.GetTexture(BaseMap) ?? call.Material.GetTexture(BaseMap)) is not null)
            features |= ShaderFeatures.HasBaseMap;
        return features;
    }

    private ShaderProgram? Use(in DrawCall call, ShaderFeatures features)
    {
        // Something that was not prepared compiles all its ways at once, so that a change of weather or distance does not compile again.
        var variant = VariantOf(call.Material, features | DrawnFeatures(call));
        if (!programs.TryGetValue(variant, out var program))
        {
            if ((features & ShaderFeatures.OutlinePass) == 0)
                Prepare(call);
            if (!programs.TryGetValue(variant, out program))
                programs[variant] = program = Compile(variant);
        }
        if (Bind(program, call.Material, call.Overrides) is null)
            return null;

        // The cofactors turn normals rightly under any scale, and a mirroring transform turns the triangles inside out.
        var model = call.Transform;
        var (x, y, z) = (model.X.AsVector3(), model.Y.AsVector3(), model.Z.AsVector3());
        var sign = Vector3.Dot(Vector3.Cross(x, y), z) < 0f ? -1f : 1f;
        var normals = stackalloc Vector3[] { Vector3.Cross(y, z) * sign, Vector3.Cross(z, x) * sign, Vector3.Cross(x, y) * sign };
        Gl.UniformMatrix4(program!.Model, 1, false, (float*)&model);
        Gl.UniformMatrix3(program.NormalMatrix, 1, false, (float*)normals);
        Gl.FrontFace(sign > 0f ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        return program;
    }

    private ShaderProgram? Use(Material material, ShaderValues? overrides, ShaderFeatures features)
    {
        var variant = VariantOf(material, features);
        if (!programs.TryGetValue(variant, out var program))
            programs[variant] = program = Compile(variant);
        return Bind(program, material, overrides);
    }

    private ShaderProgram? Bind(ShaderProgram? program, Material material, ShaderValues? overrides)
    {
        if (program is not null && program != current)
        {
            Gl.UseProgram(program.Handle);
            current = program;
            counters.ProgramSwitches++;
        }
        program?.Apply(overrides, material, cache);
        return program;
    }

    private static ShaderVariant VariantOf(Material material, ShaderFeatures features) =>
        new(material.Shader, material.Keywords, features, material.Blend, Quality.Level);

    private ShaderProgram? Compile(in ShaderVariant variant)
    {
        CompiledVariants++;
        return ShaderProgram.Compile(variant);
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
        cache.Get(draw.Mesh);
        var (start, count) = GpuMesh.RangeOf(draw.Mesh, call.Submesh);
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

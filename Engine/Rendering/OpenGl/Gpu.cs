/*
 * Holds the OpenGL functions that the rendering classes import statically, and the state they
 * start from. Connect must run first, with a context current, because field initializers elsewhere
 * already call Gl to make their handles. ResetState then gives Painter a known baseline whenever
 * it resets.
 */
using Silk.NET.OpenGL;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>The current context's functions.</summary>
internal static class Gpu
{
    /// <summary>Kept apart from the units that materials use, so the shadow map is bound once for a whole view.</summary>
    public const int ShadowMapUnit = 15;

    private const GLEnum DedicatedMemoryKilobytes = (GLEnum)0x9047;
    private const GLEnum FreeMemoryKilobytes = (GLEnum)0x9049;

    /// <summary>
    /// Matched anywhere in the renderer's name, ignoring case, so "LLVMpipe (256 bits)" counts as
    /// software.
    /// </summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public static GL Gl { get; private set; } = null!;

    public static GraphicsDevice Connect(Func<string, nint> getProcAddress)
    {
        Gl = GL.GetApi(getProcAddress);
        var name = Gl.GetStringS(StringName.Renderer);
        // Zero stands for memory the driver does not tell; otherwise 8388608 kilobytes become 8192
        // megabytes.
        var memory = Gl.IsExtensionPresent("NVX_gpu_memory_info") ? Gl.GetInteger(DedicatedMemoryKilobytes) / 1024 : 0;
        var isSoftware = SoftwareRenderers.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
        return new GraphicsDevice(name, Gl.GetStringS(StringName.Version), memory, Gl.GetInteger(GetPName.MaxTextureSize), isSoftware);
    }

    /// <summary>Only for a driver that told its memory.</summary>
    public static int ReadFreeMegabytes() => Gl.GetInteger(FreeMemoryKilobytes) / 1024;

    public static void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    /// <summary>Undoes whatever the interface's painter left set.</summary>
    public static void ResetState()
    {
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.StencilTest);
        Gl.Disable(EnableCap.FramebufferSrgb);
        Gl.Enable(EnableCap.Multisample);
        Gl.ColorMask(true, true, true, true);
        Gl.StencilMask(0xFF);
        Gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.CullFace(TriangleFace.Back);
        // With an unpack buffer bound, the pixel pointer of a texture upload would be taken as an
        // offset into that buffer.
        Gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        // A bound sampler object overrules the texture's own filter and wrap settings, so units 0
        // to 15 are all freed of them.
        for (var unit = 0u; unit <= ShadowMapUnit; unit++)
            Gl.BindSampler(unit, 0);
        GpuMesh.SetMissingAttributes();
    }
}

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>
/// Turns a camera's linear light into its finished picture: screen passes, depth of field, bloom, grading and edge smoothing.
/// </summary>
internal sealed class PostPass(GpuCache cache, Painter painter)
{
    private const float BloomScale = 0.25f;
    private const float MaxBloomHeight = 180f;
    private const int SmallestBloomHeight = 16;
    private const float SensorHeightMillimetres = 24f;

    private static readonly ShaderProperty SceneColor = "_SceneColor";
    private static readonly ShaderProperty SceneDepth = "_SceneDepth";
    private static readonly ShaderProperty Layer = "_Layer";

    private readonly PostSettings look = new();
    private readonly List<ScreenPass> passes = [];
    private readonly List<Framebuffer> bloomLevels = [];
    private readonly ShaderValues inputs = new();
    private readonly Material layOver = new("PostLayOver");
    private readonly Material defocus = new("PostDefocus");
    private readonly Material bloomDown = new("PostBloomDown");
    private readonly Material bloomUp = new("PostBloomUp");
    private readonly Material grade = new("PostGrade");
    private readonly Material smoothEdges = new("PostSmoothEdges");
    private readonly Material resize = new("PostResize");

    public bool NeedsDepth => passes.Count > 0 || look.DepthOfField is not null;

    /// <summary>
    /// Compiles, at the quality level in force, the passes that a picture with this look goes through, so that the first drawn frame
    /// need not wait for them. Grading is compiled with bloom and without, since another look blended over this one may take it away.
    /// </summary>
    public void PrepareShaders(PostProfile look)
    {
        foreach (var material in (ReadOnlySpan<Material>)[layOver, bloomDown, bloomUp, smoothEdges, resize])
            painter.Prepare(new DrawCall(null, material));
        if (look.DepthOfField is not null)
            painter.Prepare(new DrawCall(null, defocus));
        var hasBloom = grade.HasKeyword("_BLOOM");
        foreach (var blooms in (ReadOnlySpan<bool>)[!hasBloom, hasBloom])
        {
            grade.SetKeyword("_BLOOM", blooms);
            painter.Prepare(new DrawCall(null, grade));
        }
    }

    /// <summary>Settles what this camera's picture will go through.</summary>
    public void Prepare(Camera camera)
    {
        look.Evaluate();
        passes.Clear();
        foreach (var pass in ScreenPass.Live)
        {
            if (pass.Material is not null && pass.AppliesTo?.Invoke(camera) != false)
                passes.Add(pass);
        }
    }

    public void Draw(Framebuffer scene, Framebuffer output, bool smoothsEdges)
    {
        inputs.SetDrawn(SceneDepth, scene.Depth);
        var picture = scene;
        foreach (var pass in passes)
            picture = RunScreenPass(pass, picture);
        if (look.DepthOfField is { } lens)
            picture = Defocus(picture, lens);

        inputs.SetDrawn(Layer, look.Bloom > 0f ? DrawBloom(picture).Color : null);
        SetGrading();
        var resizes = picture.Layout.Size != output.Layout.Size;
        var finished = picture.Layout.Scaled(1f, ColorDepth.Bytes);
        picture = Run(grade, picture, smoothsEdges || resizes ? cache.Scratch("Graded", finished) : output);
        if (smoothsEdges)
            picture = Run(smoothEdges, picture, resizes ? cache.Scratch("Smoothed", finished) : output);
        if (resizes)
            Run(resize, picture, output);
    }

    /// <summary>The gains that shift white toward amber or magenta, at unchanged brightness.</summary>
    private static Vector3 WhiteBalance(float temperature, float tint)
    {
        var gains = Vector3.Exp(new Vector3(0.45f, 0f, -0.6f) * temperature + new Vector3(0.15f, -0.25f, 0.15f) * tint);
        return gains / Vector3.Dot(gains, new Vector3(0.2126f, 0.7152f, 0.0722f));
    }

    private Framebuffer Run(Material material, Framebuffer source, Framebuffer destination, BlendMode blend = BlendMode.Opaque)
    {
        inputs.SetDrawn(SceneColor, source.Color);
        destination.Bind();
        painter.Fill(material, inputs, blend);
        return destination;
    }

    /// <summary>Whichever of two full-size buffers the picture is not in.</summary>
    private Framebuffer Other(Framebuffer picture)
    {
        var layout = picture.Layout.Scaled(1f, ColorDepth.Hdr);
        var first = cache.Scratch("First", layout);
        return first != picture ? first : cache.Scratch("Second", layout);
    }

    private Framebuffer RunScreenPass(ScreenPass pass, Framebuffer picture)
    {
        if (pass.Material!.Blend == BlendMode.Opaque)
            return Run(pass.Material, picture, Other(picture));
        var layer = cache.Scratch("Layer", picture.Layout.Scaled(1f / Math.Max(1f, pass.Downscale), ColorDepth.Hdr));
        inputs.SetDrawn(Layer, Run(pass.Material, picture, layer).Color);
        return Run(layOver, picture, Other(picture));
    }

    private Framebuffer Defocus(Framebuffer picture, DepthOfField lens)
    {
        // A thin lens: the blur circle of something infinitely far, as a share of the picture's height.
        var beyondLens = Math.Max(lens.FocusDistance * 1000f - lens.FocalLength, 1f);
        var farBlur = lens.FocalLength * lens.FocalLength / (lens.Aperture * beyondLens * SensorHeightMillimetres);
        return Run(defocus.With("_FocusDistance", lens.FocusDistance).With("_FarBlur", farBlur), picture, Other(picture));
    }

    /// <summary>Halves the bright parts again and again, then blends each level back into the one above for a wide, soft glow.</summary>
    private Framebuffer DrawBloom(Framebuffer picture)
    {
        bloomLevels.Clear();
        var layout = picture.Layout.Scaled(Math.Min(BloomScale, MaxBloomHeight / picture.Layout.Height), ColorDepth.Hdr);
        do
        {
            bloomDown.SetFloat("_Threshold", bloomLevels.Count == 0 ? look.BloomThreshold : 0f);
            bloomDown.SetVector("_Step", new Vector4(Vector2.One / layout.Size, 0f, 0f));
            picture = Run(bloomDown, picture, cache.Scratch("Bloom", layout));
            bloomLevels.Add(picture);
            layout = layout.Scaled(0.5f, ColorDepth.Hdr);
        }
        while (layout.Height >= SmallestBloomHeight);

        for (var level = bloomLevels.Count - 1; level > 0; level--)
            Run(bloomUp, bloomLevels[level], bloomLevels[level - 1], BlendMode.Alpha);
        return bloomLevels[0];
    }

    private void SetGrading()
    {
        var gain = WhiteBalance(look.Temperature / 100f, look.Tint / 100f) * MathF.Pow(2f, look.Exposure);
        grade.With("_Gain", new Vector4(gain, 1f) * look.ColorFilter.Linear.Rgba)
            .With("_Contrast", 1f + look.Contrast / 100f)
            .With("_Saturation", 1f + look.Saturation / 100f)
            .With("_Lift", look.ShadowLift.Rgba)
            .With("_Vignette", look.VignetteColor.Rgba with { W = Math.Max(look.Vignette, 0f) })
            .With("_Bloom", look.Bloom)
            .With("_Grain", Math.Max(look.Grain, 0f))
            .With("_Aberration", look.Aberration);
        grade.SetKeyword("_BLOOM", look.Bloom > 0f);
        grade.SetKeyword("_ABERRATION", look.Aberration > 0f);
    }
}

/*
 * Compiles shaders in a drawing host and watches when compiling happens, so that a shader error or
 * a late compile fails a test. Faults are read from the host's Problems list, and compile work
 * from a profile marker or from Graphics.CompiledVariants. The tests that watch the amount of work
 * first draw or prepare something, then step the host on and require that nothing more is
 * compiled. VariantsOf supplies the variants for the test that walks the list of shaders.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.OpenGl;

namespace Lusoveld.Tests.Rendering;

public sealed class ShaderTests
{
    /// <summary>
    /// Five features in one mask, so that a single compile per keyword goes through the code behind
    /// them together.
    /// </summary>
    private const ShaderFeatures FullLighting =
        ShaderFeatures.Shadowed | ShaderFeatures.PointLit | ShaderFeatures.Wet | ShaderFeatures.HasBaseMap | ShaderFeatures.Placed;

    [Fact]
    public void Every_shader_of_the_engine_and_the_game_compiles()
    {
        // This class uses no type of that assembly, so it is loaded by name, before the shader
        // names are listed.
        System.Reflection.Assembly.Load("Lusoveld.Content");
        using var host = new TestHost { Draws = true }.Start();
        var shaders = Shader.AllNames.Select(Shader.Find).Where(shader => shader.Kind != ShaderKind.Include).ToList();

        foreach (var variant in shaders.SelectMany(VariantsOf))
            ShaderProgram.Compile(variant);

        // Guards against a list without the expected shaders: with an empty one the loop would
        // compile nothing and still pass.
        Assert.Contains(Shader.Find("Lit"), shaders);
        Assert.True(host.Problems.Count == 0, string.Join('\n', host.Problems));
    }

    [Fact]
    public void The_first_rain_compiles_nothing_for_what_was_already_in_view()
    {
        using var grove = new Grove(16, 16);
        Grove.Show(Grove.Post(0.2f, 2f), Grove.Painted(Color.Hex(0x806040)), new Vector3(0f, 0f, 4f));
        var compiling = ProfileMarker.Named("Render.CompileShader");
        grove.Host.Step(2);
        // Shows that the marker does record compiling; without this the zero at the end would
        // prove nothing.
        Assert.True(compiling.LastFrameMilliseconds > 0.0);

        Shader.Globals.SetVector("_RainWetness", new Vector4(1f, 0.3f, 0.5f, 8f));
        grove.Host.Step(2);

        Assert.Equal(0.0, compiling.LastFrameMilliseconds);
    }

    [Fact]
    public void What_was_prepared_at_load_compiles_nothing_when_it_comes_into_view_near_or_far_or_in_rain()
    {
        using var grove = new Grove(16, 16);
        var post = Grove.Post(0.2f, 2f);
        var shown = Grove.Show(post, Grove.Painted(Color.Hex(0x806040)), new Vector3(0f, 0f, -30f));
        var records = new RecordBuffer(1, 16);
        records.SetData<Vector4>([new Vector4(1f, 0f, 5f, 0f)]);
        var placed = new DrawCall(post, Grove.Painted(Color.Hex(0x405080))) { Places = new InstancePlaces(records, 0, post.Bounds) };
        placed.Material.SetKeyword("_SEEN_LATER");
        // Only prepared here and not drawn until the OnBeginDraw handler below, so its variants,
        // keyword included, must already be in the count taken before that.
        Graphics.Prepare(placed);
        grove.Host.Step(2);
        var compiledAtLoad = Graphics.CompiledVariants;

        Camera.OnBeginDraw += _ => Graphics.Draw(placed);
        foreach (var place in (Vector3[])[new(0f, 0f, 4f), new(0f, 0f, 55f)])
        {
            shown.Node.Position = place;
            grove.Host.Step(2);
        }
        Shader.Globals.SetVector("_RainWetness", new Vector4(1f, 0.3f, 0.5f, 8f));
        grove.Host.Step(2);

        Assert.True(compiledAtLoad > 0);
        Assert.Equal(compiledAtLoad, Graphics.CompiledVariants);
        Assert.Empty(grove.Host.Problems);
    }

    [Fact]
    public void A_keyword_switched_on_after_loading_is_compiled_at_once_for_the_draws_that_were_prepared()
    {
        using var grove = new Grove(16, 16);
        var post = Grove.Post(0.2f, 2f);
        var records = new RecordBuffer(1, 16);
        records.SetData<Vector4>([new Vector4(0f, 0f, 4f, 0f)]);
        var placed = new DrawCall(post, Grove.Painted(Color.Hex(0x405080))) { Places = new InstancePlaces(records, 0, post.Bounds) };
        Graphics.Prepare(placed);
        grove.Host.Step(2);

        placed.Material.SetKeyword("_SWITCHED_LATER");
        // The count is read straight after this call with no step between, so a variant left for
        // the next frame would raise it later and fail the test.
        Graphics.PrepareAgain(placed.Material);
        var compiledAtLoad = Graphics.CompiledVariants;
        Camera.OnBeginDraw += _ => Graphics.Draw(placed);
        grove.Host.Step(2);

        Assert.Equal(compiledAtLoad, Graphics.CompiledVariants);
        Assert.Empty(grove.Host.Problems);
    }

    [Fact]
    public void A_faulty_shader_is_logged_once_with_its_name_and_the_compilers_words()
    {
        using var host = new TestHost { Draws = true, Resolution = (16, 16) }.Start();
        new Node("Camera").Add<Camera>();
        Atmosphere.Current.Sky = new Material(new Shader("Cracked", "vec3 sky(vec3 direction) { return nowhere; }"));

        // Two steps, so that a fault reported again in the second frame would make two entries,
        // where Single allows one.
        host.Step(2);

        Assert.Matches("(?s)Cracked.*nowhere", Assert.Single(host.Problems));
    }

    [Fact]
    public void A_material_has_its_shaders_uniforms_and_a_copy_goes_its_own_way()
    {
        var material = new Material("Lit").With("_Tint", new Color(0.5f, 0.2f, 0.1f));
        var copy = new Material(material);
        copy.SetKeyword("_CUTOUT");
        copy.SetTextureScale("_BaseMap", new Vector2(2f, 3f));

        Assert.True(material.Has("_EmissionColor"));
        Assert.False(material.Has("_SunSize"));
        Assert.False(material.HasKeyword("_CUTOUT"));
        Assert.Equal(new Vector4(1f, 1f, 0f, 0f), material.GetVector("_BaseMap_ST"));
        Assert.Equal(new Vector4(2f, 3f, 0f, 0f), copy.GetVector("_BaseMap_ST"));
        Assert.Equal(new Color(0.5f, 0.2f, 0.1f), copy.GetColor("_Tint"));
        // GetColor gives back the tint as it was set, GetVector its linear value: ((0.5 + 0.055) /
        // 1.055)^2.4 is about 0.214.
        Assert.Equal(0.214f, copy.GetVector("_Tint").X, 0.001f);
    }

    /// <summary>
    /// Yields a plain low-quality variant, then one without a keyword and one for each keyword,
    /// then a shadow pass for two of the kinds. A Surface shader with two keywords gives 1 + 3 + 1
    /// = 5; keywords are tried singly, not in combination.
    /// </summary>
    private static IEnumerable<ShaderVariant> VariantsOf(Shader shader)
    {
        yield return new ShaderVariant(shader, "", ShaderFeatures.None, BlendMode.Alpha, Quality.Low);
        foreach (var keyword in shader.Keywords.Prepend(""))
            yield return new ShaderVariant(shader, keyword, FullLighting, BlendMode.Opaque, Quality.Max);
        if (shader.Kind is ShaderKind.Surface or ShaderKind.Fragment)
            yield return new ShaderVariant(shader, "", ShaderFeatures.ShadowPass, BlendMode.Opaque, Quality.Medium);
    }
}

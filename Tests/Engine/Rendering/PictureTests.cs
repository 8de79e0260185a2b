/*
 * Checks the renderer through the pictures it makes. A test places posts in a Grove, takes a
 * picture by asking for the colour at a world point, and often changes one thing and asks again.
 * Red and green unlit paint tells which thing is seen at the point. Other tests follow meshes,
 * textures, record buffers and targets through change, growth and disposal, or count the memory
 * and triangles of a frame.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tests.Rendering;

public sealed class PictureTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    /// <summary>
    /// At eye height straight ahead, so it falls in the middle of the picture, and a post standing
    /// at x = 0 covers it.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, Grove.EyeHeight, 4f);

    private readonly Grove grove = new();

    public void Dispose() => grove.Dispose();

    [Theory]
    [InlineData(Quality.Low)]
    [InlineData(Quality.Max)]
    public void A_post_outside_the_view_throws_its_shadow_into_it(int level)
    {
        Quality.Level = level;
        // The sun shines towards +x from 35 degrees up, so 9 m of post throw about 12.9 m of
        // shadow, past the spot 9 m away.
        var post = Grove.Show(Grove.Post(0.8f, 9f), new Material("Lit"), new Vector3(-9f, 0f, 5f));
        var spot = new Vector3(0f, 0f, 5f);

        var shaded = grove.ColorAt(spot).G;
        // Only the shadow goes, so the difference in brightness is due to nothing else.
        post.CastsShadows = false;

        Assert.True(grove.ColorAt(spot).G > shaded + 0.1f);
    }

    [Fact]
    public void A_point_light_reaches_only_materials_that_share_its_mask()
    {
        // Leaves the lamp as the only light of the two, so that its red can be told apart.
        Atmosphere.Current.Sun = null;
        var post = Grove.Show(Grove.Post(0.5f, 3f), new Material("Lit"), new Vector3(0f, 0f, 4.5f));
        // Stands at z = 3, 1 m in front of the post's nearest side at 4.5 - 0.5 = 4.
        new Node("Lamp") { Position = Ahead - Vector3.Forward }.Add(new Light { Color = Red, Mask = 128 });

        var lit = grove.ColorAt(Ahead).R;
        // Masks match by shared bits: 128 & 1 is 0, so the lamp no longer reaches the post.
        post.Material!.LightMask = 1;

        Assert.True(lit > grove.ColorAt(Ahead).R + 0.2f);
    }

    [Fact]
    public void Mist_closes_over_what_is_far_and_leaves_what_is_near()
    {
        (Atmosphere.Current.IsFogOn, Atmosphere.Current.FogColor, Atmosphere.Current.FogSunGlow) = (true, Green, 0f);
        // A third of its distance to the side, so that the near post, which covers only about an
        // eighth, does not hide it.
        var far = new Vector3(Quality.MistDistance / 3f, 3f, Quality.MistDistance);
        Grove.Show(Grove.Post(0.5f, 3f), Grove.Painted(Red, "Unlit"), new Vector3(0f, 0f, 4f));
        Grove.Show(Grove.Post(2f, 9f), Grove.Painted(Red, "Unlit"), far with { Y = 0f });

        AssertIs(Red, grove.ColorAt(Ahead));
        AssertIs(Green, grove.ColorAt(far));
    }

    [Fact]
    public void Overrides_are_copied_when_applied_and_touch_no_other_draw()
    {
        var (mesh, material, values) = (Grove.Post(0.5f, 3f), Grove.Painted(Red, "Unlit"), new DrawOverrides());
        var changed = Grove.Show(mesh, material, new Vector3(0f, 0f, 4f));
        // Shares mesh and material with the first post, so an override written into either would
        // turn this one green as well.
        Grove.Show(mesh, material, new Vector3(2f, 0f, 5f));
        values.SetColor("_Tint", Green);
        changed.SetOverrides(values);
        // Changed after it was applied: black must not show, because the view holds its own copy.
        values.SetColor("_Tint", Color.Black);

        AssertIs(Green, grove.ColorAt(Ahead));
        AssertIs(Red, grove.ColorAt(new Vector3(2f, 1f, 5f)));
        // Null takes the overrides off, and the material's own tint shows again.
        changed.SetOverrides(null);
        AssertIs(Red, grove.ColorAt(Ahead));
    }

    [Fact]
    public void A_mesh_texture_or_record_changed_after_a_draw_shows_in_the_next()
    {
        // All three begin in a state that cannot give green: the post is too low to reach Ahead,
        // the map is black and the record is empty. The picture is green only if all three changes
        // arrive.
        var (mesh, map, records) = (Grove.Post(0.5f, 0.1f), Texture.Paint("Map", 1, 1, _ => Color.Black), new RecordBuffer(2, 16));
        var material = new Material(new Shader("Sum", """
            uniform sampler2D _Map;
            uniform samplerBuffer _Records;
            vec4 fragment(Vertex v) { return texture(_Map, v.uv0.xy) * texelFetch(_Records, 1); }
            """)).With("_Map", map);
        material.SetBuffer("_Records", records);
        Grove.Show(mesh, material, new Vector3(0f, 0f, 4f));
        // Draws the old contents once, so that the later changes have to replace copies already in
        // use.
        grove.Host.Step();

        // Both posts have the same number of sides, so the old triangles still fit the new
        // positions.
        mesh.SetPositions(Grove.Post(0.5f, 3f).Positions);
        map.SetPixels([Color.White]);
        records.SetData([Green.Rgba], firstRecord: 1);

        AssertIs(Green, grove.ColorAt(Ahead));
    }

    [Fact]
    public void A_record_buffer_grown_in_place_after_a_draw_keeps_its_records_and_shows_the_new_ones()
    {
        var records = new RecordBuffer(1, 16);
        records.SetData([Red.Rgba]);
        // Adds the records 0 and 3. The second does not exist yet, and the first picture must show
        // red alone.
        var material = new Material(new Shader("Last", """
            uniform samplerBuffer _Records;
            vec4 fragment(Vertex v) { return texelFetch(_Records, 0) + texelFetch(_Records, 3); }
            """));
        material.SetBuffer("_Records", records);
        Grove.Show(Grove.Post(0.5f, 3f), material, new Vector3(0f, 0f, 4f));
        AssertIs(Red, grove.ColorAt(Ahead));

        records.Grow(4);
        // Growing keeps the old record and fills the new ones with zeros.
        Assert.Equal([Red.Rgba, default, default, default], records.GetData<Vector4>().ToArray());
        // Added to red, (1, 0, 0) + (-1, 1, 0) gives green. That needs both the kept record and
        // the new one.
        records.SetData([new Vector4(-1f, 1f, 0f, 0f)], firstRecord: 3);

        AssertIs(Green, grove.ColorAt(Ahead));
    }

    [Fact]
    public void A_record_buffer_disposed_after_its_draw_was_submitted_shows_nothing_and_takes_no_more_records()
    {
        var post = Grove.Post(0.5f, 3f);
        var records = new RecordBuffer(1, 16);
        // The post's foot is at the origin; this record moves it 4 m ahead. Without it the post is
        // not seen at Ahead.
        records.SetData([new Vector4(0f, 0f, 4f, 0f)]);
        var material = new Material(new Shader("Placed", """
            uniform samplerBuffer _Places;
            void vertex(inout Vertex v) { v.position += texelFetch(_Places, INSTANCE).xyz; }
            vec4 fragment(Vertex v) { return vec4(1.0, 0.0, 0.0, 1.0); }
            """));
        material.SetBuffer("_Places", records);
        var call = new DrawCall(post, material) { Places = new InstancePlaces(records, 0, post.Bounds) };
        Camera.OnBeginDraw += Submit;
        AssertIs(Red, grove.ColorAt(Ahead));

        Camera.OnBeginDraw -= Submit;
        // The swap puts the disposal between submitting the draw and drawing it.
        Camera.OnBeginDraw += SubmitAndDispose;
        Assert.NotEqual(Red, grove.ColorAt(Ahead));
        // The event is static and not tied to one camera, so handlers are taken off again when
        // done.
        Camera.OnBeginDraw -= SubmitAndDispose;

        // After disposal reading gives an empty result, while writing throws.
        Assert.True(records.GetData<Vector4>().IsEmpty);
        Assert.Throws<ObjectDisposedException>(() => records.SetData([Vector4.One]));

        void Submit(Camera _) => Graphics.Draw(call);

        void SubmitAndDispose(Camera _)
        {
            Graphics.Draw(call);
            records.Dispose();
            // Disposing a second time must do no harm.
            records.Dispose();
        }
    }

    [Fact]
    public void Blended_things_are_laid_on_far_to_near()
    {
        // The near post is added first. Drawn in that order, the green one behind would be laid
        // over it.
        foreach (var (color, z) in new[] { (Red, 4f), (Green, 6f) })
            Grove.Show(Grove.Post(0.5f, 3f), Grove.Painted(color, "Unlit"), new Vector3(0f, 0f, z)).Material!.Blend = BlendMode.Alpha;

        AssertIs(Red, grove.ColorAt(Ahead));
    }

    [Fact]
    public void The_overlay_covers_nearer_things_while_its_camera_is_enabled()
    {
        const int layer = 8;
        Grove.Show(Grove.Post(0.2f, 3f), Grove.Painted(Red, "Unlit"), new Vector3(0f, 0f, 1f));
        Grove.Show(Grove.Post(0.5f, 3f), Grove.Painted(Green, "Unlit"), new Vector3(0f, 0f, 4f)).Node.Layer = layer;
        // Leaves the green post to the overlay camera alone, so it can come before the nearer red
        // one only through the overlay.
        grove.Camera.VisibleLayers = LayerMask.All.Without(layer);
        grove.Camera.Overlay = new Node("Overlay", grove.Camera.Node).Add(new Camera { VisibleLayers = LayerMask.Of(layer) });

        AssertIs(Green, grove.ColorAt(Ahead));
        // Now no camera draws that layer.
        grove.Camera.Overlay.Enabled = false;
        AssertIs(Red, grove.ColorAt(Ahead));
    }

    [Fact]
    public void An_outline_surrounds_its_object_without_covering_it()
    {
        var post = Grove.Show(Grove.Post(0.5f, 3f), Grove.Painted(Red, "Unlit"), new Vector3(0f, 0f, 4f));
        post.Node.Add(new Outline { Color = Green, Width = 70f });

        AssertIs(Red, grove.ColorAt(Ahead));
        // The post ends 0.5 m from its middle, so 0.65 is beside it and can be green only through
        // the outline.
        AssertIs(Green, grove.ColorAt(Ahead + Vector3.Right * 0.65f));
    }

    [Theory]
    [InlineData(BlendMode.Opaque)]
    [InlineData(BlendMode.Premultiplied)]
    public void A_screen_pass_knows_each_pixels_depth(BlendMode blend)
    {
        // The nearest side is at z = 4, the depth that the pass paints green. Two metres to the
        // right the view goes past the post to something farther.
        Grove.Show(Grove.Post(0.5f, 3f), new Material("Lit"), new Vector3(0f, 0f, 4.5f));
        var shader = new Shader("Depth",
            "vec4 screen(vec2 uv) { return abs(sceneDepth(uv) - 4.0) < 0.1 ? vec4(0, 1, 0, 1) : vec4(1, 0, 0, 1); }");
        new Node("Pass").Add(new ScreenPass { Material = new Material(shader) { Blend = blend }, Downscale = 2f });

        AssertIs(Green, grove.ColorAt(Ahead));
        AssertIs(Red, grove.ColorAt(Ahead + Vector3.Right * 2f));
    }

    [Fact]
    public void A_capture_is_larger_opaque_and_upright_in_its_file()
    {
        grove.Host.Step();

        // Twice the grove's 160 by 90.
        var picture = Screen.Capture(2, withInterface: true)!;
        using var file = SkiaSharp.SKBitmap.Decode(picture.EncodePng());

        Assert.Equal((320, 180), (file.Width, file.Height));
        Assert.All(file.Pixels, pixel => Assert.Equal(255, pixel.Alpha));
        // Row 0 is the top of the file, where the blue sky belongs; the last row shows ground.
        Assert.True(file.GetPixel(0, 0).Blue > file.GetPixel(0, 179).Blue + 50);
        // The decoder must give back the picture's own order of rows as well as its colours.
        Assert.Equal(picture.Pixels, TextureFiles.Decode("Again", picture.EncodePng())!.Pixels);
        // Bytes that are no picture give null, not an exception.
        Assert.Null(TextureFiles.Decode("Rubbish", [1, 2, 3]));
    }

    [Fact]
    public void A_targets_picture_arrives_even_after_the_target_is_disposed()
    {
        var target = new RenderTarget(32, 64);
        // With no visible layers and the sky taken away below, the background is all that this
        // camera draws.
        var second = new Node("Second").Add(new Camera { Target = target, VisibleLayers = LayerMask.None, Background = Green });
        Atmosphere.Current.Sky = null;
        grove.Host.Step();
        Texture? picture = null;

        target.ReadLater(read => picture = read);
        // Camera and target go while the reading is still under way; it must finish without them.
        second.Enabled = false;
        target.Dispose();
        // The reading takes some frames, so the host runs on until it arrives, for at most one
        // second.
        grove.Host.RunUntil(() => picture is not null, timeout: 1f);

        Assert.Equal((32, 64), (picture!.Width, picture.Height));
        AssertIs(Green, picture.Pixels[0]);
    }

    [Fact]
    public void Ten_thousand_posts_are_culled_and_levelled_one_by_one_and_a_warm_frame_allocates_nothing()
    {
        // The fine level has 3 * 32 - 2 = 94 triangles and the coarse one 7. The count below can
        // stay under its limit only if posts out of view are left out and most of those seen use
        // the coarse level.
        var post = Grove.Post(0.05f, 9f, sides: 32).AddLevel(Grove.Post(0.05f, 9f, sides: 3), 10f);
        grove.PlantPosts(post);
        // Bloom, an outline and a second light join in, so the frame that must not allocate runs
        // these paths too.
        new Node("Look").Add(new PostVolume { Profile = new PostProfile { Bloom = 0.3f } });
        Grove.Show(post, new Material("Lit"), Ahead).Node.Add<Outline>().Node.Add<Light>();
        // The first frames may allocate while things are set up; only the five after them are
        // measured.
        grove.Host.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        grove.Host.Step(5);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // All at the coarsest level, drawn once, would be 70,000.
        Assert.InRange(Graphics.Counters.Triangles, 15_000, 60_000);
    }

    [Fact]
    public void The_copy_of_a_mesh_that_is_no_longer_drawn_is_dropped_and_comes_back_when_needed()
    {
        grove.Host.Resolution = (16, 16);
        Quality.ShadowDistance = 0f;
        var post = Grove.Show(Grove.Post(1.5f, 5f), Grove.Painted(Red, "Unlit"), new Vector3(0f, 0f, 4f));
        grove.Host.Step();

        post.Enabled = false;
        // Long enough undrawn for the graphics copy to be dropped. The mesh keeps its own data,
        // from which the copy is made again once the post is shown.
        grove.Host.Step(670);
        Assert.Null(post.Mesh!.GpuCopy);

        post.Enabled = true;
        AssertIs(Red, grove.ColorAt(Ahead));
    }

    /// <summary>Tone mapping dims pure colours, so this only asks which channels are lit.</summary>
    private static void AssertIs(Color expected, Color actual) =>
        Assert.True(Vector3.Distance(expected.Rgb, actual.Rgb) < 0.3f, $"Expected about {expected}, but saw {actual}.");
}

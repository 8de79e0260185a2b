/*
 * Sets up a drawn world for rendering tests and reads colours back from its pictures. The
 * constructor starts a drawing host, then adds camera, sun, sky and ground. Tests add things
 * through Show or PlantPosts and call ColorAt, which projects a world point into a picture and
 * returns the pixel there. Disposing ends the host and fails the test if the host noted any
 * problem.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tests.Rendering;

/// <summary>A small drawn world: sunlit ground under a sky, and a camera at eye height looking along z.</summary>
internal sealed class Grove : IDisposable
{
    public const float EyeHeight = 1.7f;

    public Grove(int width = 160, int height = 90)
    {
        Host = new TestHost { Draws = true, Resolution = (width, height) }.Start();
        Camera = new Node("Camera") { Position = new Vector3(0f, EyeHeight, 0f) }.Add<Camera>();
        // Shines towards +x from 35 degrees up, so a post of height h throws a shadow of about 1.4
        // h to that side.
        Atmosphere.Current.Sun = new Node("Sun") { Rotation = Quaternion.Euler(35f, 90f, 0f) }
            .Add(new Light { Kind = LightKind.Sun, Intensity = 1.6f, Color = Color.Hex(0xFFE3B8) });
        Atmosphere.Current.Sky = new Material(new Shader("Blue", "vec3 sky(vec3 direction) { return vec3(0.2, 0.4, 0.9); }"));
        var heights = new HeightGrid(new Rect(-60f, -60f, 120f, 120f), 1f, (x, z) => 0.15f * Noise.Perlin(x / 9f, z / 9f) - 0.07f);
        Ground = new Node("Ground").Add(new Terrain(heights) { Material = Painted(Color.Hex(0x7E9450)), GrassResolution = 120 });
    }

    public TestHost Host { get; }
    public Camera Camera { get; }
    public Terrain Ground { get; }

    public static Material Painted(Color color, string shader = "Lit") => new Material(shader).With("_Tint", color);

    /// <summary>An upright tube, closed at the top, with its foot at the origin.</summary>
    public static Mesh Post(float radius, float height, int sides = 12)
    {
        var around = Enumerable.Range(0, sides).Select(i => Quaternion.Euler(0f, 360f * i / sides, 0f) * Vector3.Forward).ToArray();
        var mesh = new Mesh();
        // The lower ring takes indices 0 to sides - 1 and the upper ring the next ones, which the
        // triangles below rely on.
        mesh.SetPositions([.. around.Select(way => way * radius), .. around.Select(way => way * radius + Vector3.Up * height)]);
        mesh.SetNormals([.. around, .. around]);
        // Two triangles a side and a fan of sides - 2 for the lid make 3 * sides - 2: 34 for 12
        // sides, 7 for 3.
        mesh.SetTriangles([
            .. Enumerable.Range(0, sides).Select(i => (A: i, B: (i + 1) % sides))
                .SelectMany(side => new[] { side.A, side.B, sides + side.A, side.B, sides + side.B, sides + side.A }),
            .. Enumerable.Range(1, sides - 2).SelectMany(i => new[] { sides, sides + i, sides + i + 1 })]);
        return mesh;
    }

    public static MeshView Show(Mesh mesh, Material material, Vector3 position) =>
        new Node("Thing") { Position = position }.Add(new MeshView(mesh, material));

    /// <summary>Submits 10,000 instanced posts on a lattice every frame.</summary>
    public void PlantPosts(Mesh post)
    {
        // A 100 by 100 lattice from -50, each place shifted by a hash that is the same in every
        // run. The fourth number only picks the tint.
        var places = Enumerable.Range(0, 10_000)
            .Select(i => new Vector4(i % 100 - 50f + Noise.Hash(i), 0f, i / 100 - 50f + Noise.Hash(i, 1), Noise.Hash(i, 2))).ToArray();
        // One Vector4 is 16 bytes, the size of a record.
        var records = new RecordBuffer(places.Length, 16);
        records.SetData<Vector4>(places);
        var material = new Material(new Shader("Posts", """
            uniform samplerBuffer _Posts;
            void vertex(inout Vertex v) { v.custom = texelFetch(_Posts, INSTANCE); v.position += v.custom.xyz; }
            void surface(Vertex v, inout Surface s) { s.albedo = mix(vec3(0.1, 0.3, 0.05), vec3(0.4, 0.4, 0.1), v.custom.w); s.gloss = 0.5; }
            """));
        material.SetBuffer("_Posts", records);
        // The shader moves the posts itself, so the call also names the records and one post's
        // bounds for placing each instance.
        var call = new DrawCall(post, material) { InstanceCount = places.Length, Places = new InstancePlaces(records, 0, post.Bounds) };
        // The same call object is submitted each time, so this adds no allocation to a frame.
        Camera.OnBeginDraw += _ => Graphics.Draw(call);
    }

    /// <summary>The colour that a point of the world has in a picture.</summary>
    public Color ColorAt(Texture picture, Vector3 point)
    {
        var seen = Camera.WorldToViewport(point);
        // Rows are counted from viewport y = 0. In a picture of 160 by 90 the middle is 45 * 160 +
        // 80 = 7280. The point must be inside the view: an x of 1 or more would land in another
        // row.
        return picture.Pixels[(int)(seen.Y * picture.Height) * picture.Width + (int)(seen.X * picture.Width)];
    }

    public Color ColorAt(Vector3 point) => ColorAt(Host.TakePicture(), point);

    public void Dispose()
    {
        // Read before the host ends and asserted after, so that a failure here still leaves the
        // host disposed.
        var problems = Host.Problems;
        Host.Dispose();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}

/*
 * Checks the meshes, transforms and draw values behind the blade's effects: the swing trail, the
 * spirit wave with its echoes and ring, and the thrown katana. No frames are rendered; each test
 * builds its nodes by hand, initializes the component, ticks or places it with chosen numbers and
 * reads the result back. The host is started before each test and disposed after it, as xUnit
 * creates a new instance of the class for every test.
 */
using Lusoveld.Abilities;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Katana;

namespace Lusoveld.Tests.Katana;

public sealed class BladeVisualTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_trail_joins_samples_within_a_strip_tapers_its_ends_and_fades_away()
    {
        MeshView view = new Node("Trail").Add<MeshView>();
        var trail = view.Node.Add<BladeTrail>();
        trail.Initialize();
        for (int i = 0; i < 5; i++)
        {
            // Splits the samples into strips of three and two. They are joined by 2 + 1 = 3 quads
            // of 6 indices, with nothing bridging samples 2 and 3.
            if (i == 3)
                trail.BeginStrip();
            trail.AddSample(new Vector3(i, 0f, 0f), new Vector3(i, 0f, 1f), 1f);
        }

        trail.AddFlash(2f);
        trail.Tick(0.5f, 1f, Color.White, 1f);
        Mesh mesh = view.Mesh!;
        Assert.Equal(3 * 6, mesh.GetTriangles().Length);
        // Vertices come in pairs, one for each edge of the blade, so the difference is the trail's
        // width at a sample. The samples were 1 wide; the strip's ends close to 0 and its middle
        // keeps 0.75.
        Assert.Equal([0f, 0.75f, 0f], Enumerable.Range(0, 3).Select(i => mesh.Positions[2 * i + 1].Z - mesh.Positions[2 * i].Z));
        // The flash of 2 is added to white's 1, giving 3, and half of the one-second life leaves
        // an alpha of 0.5.
        Assert.Equal(new Color(3f, 3f, 3f, 0.5f), mesh.Colors[2]);

        trail.Tick(0.5f, 1f, Color.White, 1f);
        Assert.Equal(0, mesh.VertexCount);
    }

    [Fact]
    public void Echoes_of_the_wave_grow_in_behind_it_and_its_ring_stays_where_it_burst()
    {
        var root = new Node("Wave");
        MeshView AddView() => new Node("Part", root).Add<MeshView>();
        MeshView crescent = AddView(), echo = AddView(), ring = AddView();
        var wave = root.Add(new AncientSpiritWave { renderers = [crescent, echo], ringRenderer = ring });
        var settings = new AncientSpiritSettings();
        wave.Initialize(settings);
        Assert.Equal(AncientSpiritWave.GetEdgePoint(settings, outer: true, 0.5f), crescent.Mesh!.Positions[49]);

        wave.Show();
        wave.Burst(0, 0, Vector3.One, Quaternion.Identity, 1f, 3f, 1f, 1f);
        // The echo stays hidden before the wave has travelled and also while the wave is near the
        // eye. These calls also move the wave, in the end 9 forward, so the ring's unchanged
        // position below shows that it does not follow.
        Assert.Equal((0f, 0f, 0.62f), (EchoFade(travelled: 0f, eyeDistance: 9f), EchoFade(2f, 3f), EchoFade(9f, 9f)));
        wave.Tick(0.5f);
        // The ring grows from 1 to 3 and is seven eighths of the way at half time: 1 + 2 × 0.875 =
        // 2.75.
        Assert.Equal((Vector3.One, 2.75f), (ring.Node.Position, ring.Node.LocalScale.X));
        wave.Tick(0.5f);
        Assert.False(ring.Enabled);

        root.Destroy();
        Assert.False(ring.Exists());

        float EchoFade(float travelled, float eyeDistance)
        {
            var values = new DrawOverrides();
            wave.Place(Vector3.Forward * travelled, Quaternion.Identity, 1f, 1f, travelled, eyeDistance, 0f);
            echo.GetOverrides(values);
            return values.GetFloat("_Fade");
        }
    }

    [Fact]
    public void A_thrown_katana_scales_from_its_own_size_every_time_and_spins_about_its_tilt()
    {
        var root = new Node("Thrown");
        var thrown = root.Add(new ThrownKatana { model = new Node("Model", root) { LocalScale = new Vector3(1.5f) } });
        thrown.Initialize();
        thrown.Show(Vector3.Zero, Vector3.Forward, 2f);
        // Showing it twice would give 1.5 × 2 × 2 = 6 if the scale were applied to the current
        // size instead of the model's own.
        thrown.Show(Vector3.Zero, Vector3.Right, 2f);
        Assert.Equal(3f, thrown.model.LocalScale.X);

        thrown.Move(Vector3.One, -450f, Vector3.Right);
        // -450 degrees is one full turn and a quarter. Adding the two distances lets a single
        // bound require both axes to match.
        Assert.True(Vector3.Distance(root.Up, Vector3.Right) + Vector3.Distance(root.Forward, Vector3.Forward) < 1e-4f);
    }
}

/*
 * Checks the visual effects and the ground data behind them: particle budgets, delayed bursts,
 * scar meshes and grass density. The effect tests build a manager on a bare node, initialize it
 * with an empty context, and step the host to move frames and time on. Results are read from
 * particle counts and from the mesh submitted for drawing.
 */
using Lusoveld.Content.Effects;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Feel;
using Lusoveld.Grass;

namespace Lusoveld.Tests.Feel;

public sealed class EffectTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_field_effect_emits_no_more_than_its_budget_in_a_frame()
    {
        var vfx = new Node("Effects").Add<VfxManager>();
        vfx.Initialize(new GameContext());
        vfx.InstallFieldEffect(EVfx.CutSplinters, CutEffects.Splinters, 40);
        ParticleEmitter splinters = vfx.Node.GetInChildren<ParticleEmitter>()!;
        // Three bursts ask for 90 particles in one frame, and only 30 + 10 + 0 are let through.
        for (int i = 0; i < 3; i++)
            vfx.Emit(EVfx.CutSplinters, Vector3.Zero, Vector3.Up, Color.White, 30);
        Assert.Equal(40, splinters.Count);

        host.Step();
        // The new frame renews the budget, so all 30 join the 40 still alive, even with a zero
        // direction.
        vfx.Emit(EVfx.CutSplinters, Vector3.Zero, Vector3.Zero, Color.White, 30);
        Assert.Equal(70, splinters.Count);
    }

    [Fact]
    public void Delayed_bursts_wait_on_game_time_and_those_too_many_are_dropped()
    {
        ParticleEmitter leaves = CutEffects.LeafFall();
        var vfx = new Node("Effects").Add(new VfxManager { effects = [new(EVfx.LeafFall, leaves)] });
        vfx.Initialize(new GameContext());
        for (int i = 0; i < 130; i++)
            vfx.EmitAfter(EVfx.LeafFall, Vector3.Zero, Vector3.Down, Color.White, 1, 0.06f);

        // Ten steps at time scale 0 must not use up the delay of 0.06. After that three steps fall
        // just short of it and the fourth passes it.
        Clock.TimeScale = 0f;
        host.Step(10);
        Clock.TimeScale = 1f;
        host.Step(3);
        Assert.Equal(0, leaves.Count);
        host.Step();
        Assert.Equal(128, leaves.Count);
    }

    [Fact]
    public void A_scar_starts_narrow_skips_short_steps_breaks_at_long_ones_and_overwrites_the_oldest()
    {
        var scars = new Node("Scars").Add(new GroundScarManager { settings = new() { material = new Material("Lit"), maxSegments = 2, lift = 0f } });
        scars.Initialize(new GameContext());
        GroundScarStroke stroke = default;
        bool Add(float z) => scars.AddPoint(ref stroke, Vector3.Forward * z, Vector3.Up, 2f, new Color(8f, 4f, 0f));

        // Select is lazy, so the points are added while Assert.Equal reads them, before the step.
        // The first point only starts the stroke, 0.05 is too near, and 5 is too far from 1 and
        // starts anew.
        Assert.Equal([false, false, true, true, false, true], new[] { 0f, 0.05f, 0.5f, 1f, 5f, 5.5f }.Select(Add));
        host.Step();
        Mesh mesh = Assert.Single(Graphics.Submitted.ToArray()).Mesh!;
        // Three segments went into room for two, so the one from 5 to 5.5 took the place of the
        // first. Vertex 4 belongs to the surviving segment that starts at 0.5. Half the width of 2
        // is 1, narrowed to 0.35 at a start.
        Assert.Equal([new(-0.35f, 0f, 5f), new(0.35f, 0f, 5f), new(-1f, 0f, 5.5f), new(1f, 0f, 5.5f), new(-1f, 0f, 0.5f)],
            mesh.Positions[..5].ToArray());
        // The colour is scaled by its largest channel: (8, 4, 0) / 8.
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), mesh.Colors[0]);
    }

    [Fact]
    public void Grass_density_averages_the_cells_that_exist_and_is_nothing_off_the_terrain()
    {
        var heights = new HeightGrid(new Rect(0f, 0f, 3f, 3f), 1f, (_, _) => 0f);
        var map = GrassDensityMap.Create(new Terrain(heights) { GrassResolution = 3, GrassLayers = [[2, 0, 0, 0, 0, 0, 0, 0, 0], [3, 0, 0, 0, 5, 0, 0, 0, 0]] });

        // Layers add up to 5 in the corner cell and 5 in the middle one. The corner has four
        // existing cells, so 10 / 4 / 5 = 0.5, and the middle has nine, so 10 / 9 / 5 = 2 / 9.
        Assert.Equal(0.5f, map.GetDensity(new Vector3(0.5f, 0f, 0.5f)), 3);
        Assert.Equal(2f / 9f, map.GetDensity(new Vector3(1.5f, 0f, 1.5f)), 3);
        Assert.Equal(0f, map.GetDensity(new Vector3(-0.1f, 0f, 0.5f)));
    }
}

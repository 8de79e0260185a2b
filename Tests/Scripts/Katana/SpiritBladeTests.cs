/*
 * Tests the sweep of spirit blades in a real game run. The constructor finds a grove, places the
 * camera there and starts one swing, so each test begins with a sweep under way and has only to
 * tick it. Stalks that the controller reports as cut gather in a list, which is then compared with
 * the stalks' positions around the origin.
 */
using Lusoveld.Bamboo;
using Lusoveld.Hut;
using Lusoveld.Katana;
using Lusoveld.Player;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Katana;

public sealed class SpiritBladeTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameDriver game = new GameDriver().NewRun();
    private readonly List<StalkHandle> cut = [];
    private readonly Feller feller;
    private readonly SpiritBladeController blades;
    private readonly Vector3 origin;

    public SpiritBladeTests()
    {
        feller = new Feller(game);
        origin = feller.FindGrove(30f) + Vector3.Up * 1.2f;
        // A hundredfold budget keeps the cost of the stalks from ending the sweep early.
        var settings = new FrogHeroSettings { bladeBudgetMultiplier = 100f };
        blades = new SpiritBladeController(game.Context, game.Context.Player!.GetModule<PlayerKatanaModule>()!,
            () => new Node("Blade"), settings);
        blades.OnStalkCut += cut.Add;
        blades.Tick(Frame, isActive: true);
        // The camera stands 0.35 above the origin, and the test of the band expects the cuts at
        // the origin's own height. It looks along the identity rotation, so yaw 0 is straight
        // ahead.
        game.Context.MainCamera!.Node.SetPose(origin + Vector3.Up * 0.35f, Quaternion.Identity);
        blades.Swing();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_crossed_sweep_cuts_once_each_stalk_in_the_band_ahead_and_none_elsewhere()
    {
        // Stalks lean, so those at the very edges of the band may go either way.
        List<StalkHandle> near = feller.Standing(origin, 4f);
        List<StalkHandle> sure = near.FindAll(stalk => IsInBand(stalk, 1.95f, 2.65f, 94f));
        Sweep(frames: 25, isActive: true);

        Assert.NotEmpty(sure);
        Assert.Distinct(cut);
        Assert.Empty(sure.Except(cut));
        // The outer band is 0.4 wider on both sides and 12 degrees wider than the sure one. A
        // stalk between the two may be cut or not without failing the test.
        Assert.All(cut, stalk => Assert.True(IsInBand(stalk, 1.55f, 3.05f, 106f)));
        Assert.All(cut, stalk => Assert.Equal(origin.Y, feller.FootOf(stalk).Y + feller.Field.GetStumpHeight(stalk), 3));
    }

    [Fact]
    public void A_blessing_that_runs_out_drops_the_rest_of_the_sweep()
    {
        Sweep(frames: 1, isActive: false);
        // Turning active again must not revive the sweep that the single inactive tick has
        // dropped.
        Sweep(frames: 25, isActive: true);

        Assert.Empty(cut);
    }

    private void Sweep(int frames, bool isActive)
    {
        for (int i = 0; i < frames; i++)
        {
            blades.Tick(Frame, isActive);
            game.Step();
        }
    }

    private bool IsInBand(StalkHandle stalk, float from, float to, float degrees)
    {
        // Height is left out of the offset, and both distance limits are exclusive.
        Vector3 offset = (feller.FootOf(stalk) - origin).Flat;
        return offset.Length() > from && offset.Length() < to && MathF.Abs(offset.Yaw) < degrees;
    }
}

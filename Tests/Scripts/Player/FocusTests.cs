/*
 * Drives the player's focus module in a small yard, from filling its meter to spending a charge on
 * a harvest. The meter tests hand it slices directly, while the hold tests press the right mouse
 * button and compare the events heard with what was spent. The last test plays the harvest's wind
 * effect on its own and follows its pieces from gathering to removal. CreateYard puts charges and
 * carried bamboo into the saved data, and Listen turns the hold's events into an ordered list of
 * words.
 */
using Lusoveld.Bamboo;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Hut;
using Lusoveld.Katana;
using Lusoveld.Player;
using Lusoveld.Progression;

namespace Lusoveld.Tests.Player;

public class FocusTests
{
    /// <summary>
    /// A plain slice is worth 0.002 and each further one in the swing 1.1 times the one before:
    /// 0.002, 0.0022, 0.00242. The recut row triples that sum and the snapping cut takes it 2.5
    /// times. Knocked stalks that snap earn a flat 0.002 a slice with no growth, and the last two
    /// rows earn nothing.
    /// </summary>
    [Theory]
    [InlineData(ECutResult.Cut, 0f, false, false, 0.002f + 0.0022f + 0.00242f)]
    [InlineData(ECutResult.Recut, 1f, false, false, 3f * (0.002f + 0.0022f + 0.00242f))]
    [InlineData(ECutResult.Cut, 0f, false, true, 2.5f * (0.002f + 0.0022f + 0.00242f))]
    [InlineData(ECutResult.Knocked, 0f, false, true, 3f * 0.002f)]
    [InlineData(ECutResult.Knocked, 0f, false, false, 0f)]
    [InlineData(ECutResult.Trimmed, 0f, true, false, 0f)]
    public void Three_slices_of_a_swing_fill_the_meter_by_their_kind(ECutResult result, float age, bool isLowStump, bool snaps, float fill)
    {
        using var yard = CreateYard();

        // The second swing shows that HandleSwingStarted resets the growth: without the reset its
        // first slice would be worth 0.002662 and the total would exceed twice one swing's fill.
        for (var swing = 0; swing < 2; swing++)
        {
            yard.Focus.HandleSwingStarted(swing);
            for (var slice = 0; slice < 3; slice++) yard.Focus.HandleSwingSliced(result, age, isLowStump, snaps);
        }

        Assert.Equal(2f * fill, yard.Focus.Meter, 1e-6f);
    }

    [Fact]
    public void A_full_meter_becomes_charges_and_what_does_not_fit_is_lost()
    {
        using var yard = CreateYard();
        var (focus, gained) = (yard.Focus, 0);
        focus.OnChargeGained += () => gained++;
        yard.Grant(EUpgrade.FrenzyChance, 2f);
        // The upgrade adds to a base of 1, so the first slice is worth 0.002 * 1125 = 2.25: two
        // charges, with a quarter left in the meter.
        yard.Grant(EUpgrade.FocusFillRate, 1124f);

        focus.HandleSwingSliced(ECutResult.Cut, 0f, false, false);
        Assert.Equal((2, 2), (gained, focus.StoredCharges));
        Assert.Equal(0.25f, focus.MeterRatio, 0.001f);

        focus.HandleSwingSliced(ECutResult.Cut, 0f, false, false);
        // The second slice brings one more gain, and the rest is dropped. The meter then holds 0
        // while its ratio reads 1, so the two must not be taken for the same measure.
        Assert.Equal((3, 2, 0f, 1f), (gained, focus.StoredCharges, focus.Meter, focus.MeterRatio));
    }

    [Theory]
    [InlineData(0, 5, "NoCharge")]
    [InlineData(1, 0, "NothingCarried")]
    [InlineData(4, 5, "started cancelled")]
    public void A_hold_needs_a_charge_and_bamboo_and_an_early_release_costs_nothing(int charges, int carried, string expected)
    {
        using var yard = CreateYard(charges, carried);
        var heard = Listen(yard.Focus);

        yard.Host.Press(MouseButton.Right);
        yard.Host.Run(0.5f);
        yard.Host.Release(MouseButton.Right);
        yard.Host.Run(0.5f);

        Assert.Equal(expected, string.Join(' ', heard));
        // Without the upgrade for more charges, a saved 4 is saved again as 1, hence the Math.Min.
        Assert.Equal((Math.Min(charges, 1), carried), (yard.Save().FrenzyCharges, yard.Carry.CarriedCount));
    }

    [Fact]
    public void A_finished_hold_with_no_hut_to_send_to_changes_nothing()
    {
        using var yard = CreateYard(charges: 1, carried: 5);
        var heard = Listen(yard.Focus);

        yard.Host.Press(MouseButton.Right);
        yard.Host.Run(0.7f);

        // A hold that runs its full time but finds no hut ends as a cancel, not as a denial, so
        // the charge and the load are kept.
        Assert.Equal(["started", "cancelled"], heard);
        Assert.Equal((1, 5, false), (yard.Focus.Charges, yard.Carry.CarriedCount, yard.Focus.HasHarvested));
    }

    [Theory]
    [InlineData(30, 0, 30, 1.2f)]
    [InlineData(0, 10, 10, 0.9f)]
    [InlineData(100, 100, 72, 1.2f)]
    [InlineData(0, 0, 0, 0f)]
    public void The_wind_gathers_its_pieces_launches_on_time_flies_them_homeward_and_gets_them_back(int back, int ground, int shown, float delay)
    {
        using var yard = new PlayerYard();
        var wind = yard.Focus.harvestEffect!;
        wind.Initialize(new FocusSettings(), new DepositSettings { pieceMaterial = new Material("Lit") }, null, yard.Camera);
        List<float> launches = [];
        var start = Clock.Time;
        wind.OnLaunched += () => launches.Add(Clock.Time - start);

        Assert.Equal(delay, wind.GetLaunchDelay(back, ground), 0.001f);
        wind.Play(yard.Player.Node, new Vector3(-50f, 0f, -3f), back, [.. Enumerable.Range(0, ground).Select(i => new Vector3(i * 0.03f, 0f, 0f))]);

        // At 0.87 s even the shortest nonzero delay in the rows, 0.9 s, has not passed, so the
        // pieces are still swirling near the player. The same list is checked again at 2.97 s, far
        // off and high, and by 3.97 s the effect has no pieces left. The row with nothing to send
        // still launches once, at 0 s.
        yard.Host.Run(0.87f);
        var pieces = wind.Node.GetAllInChildren<MeshView>();
        Assert.Equal(shown, pieces.Count);
        Assert.All(pieces, piece => Assert.True(piece.Node.Position is { Y: > 0.5f and < 2.8f, Z: > -1.1f and < 0.3f }));

        yard.Host.Run(2.1f);
        Assert.All(pieces, piece => Assert.True(piece.Node.Position is { X: < -10f, Y: > 10f }));

        yard.Host.Run(1f);
        Assert.Equal(delay, Assert.Single(launches), 0.02f);
        Assert.Equal(72, wind.GetShownCount(500));
        Assert.Empty(wind.Node.GetAllInChildren<MeshView>());
    }

    private static PlayerYard CreateYard(int charges = 0, int carried = 0) => new(tune: yard =>
    {
        yard.Player.focusModule = yard.Focus;
        yard.Cutting.FieldSettings.snapSettings = new StalkSnapSettings();
        (yard.Saved.FrenzyCharges, yard.Saved.CarriedCount) = (charges, carried);
    });

    private static List<string> Listen(PlayerFocusModule focus)
    {
        List<string> heard = [];
        focus.OnHoldStarted += () => heard.Add("started");
        focus.OnHoldCancelled += () => heard.Add("cancelled");
        focus.OnHarvestDenied += reason => heard.Add(reason.ToString());
        return heard;
    }
}

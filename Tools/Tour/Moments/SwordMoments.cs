/*
 * Catches sword strokes and abilities in mid-motion, through the player's own view. Most moments
 * call EnterGrove for a run with a sharpened sword among the stalks, add the ability or upgrades
 * they need, send one key or click, and stop after a short, exact time. Where the stroke's
 * progress matters more than the clock, SwingUntil stops by the arc swept.
 */
using Lusoveld.Abilities;
using Lusoveld.Content.Maps;
using Lusoveld.Engine.Input;
using Lusoveld.Hut;
using Lusoveld.Progression;

namespace Lusoveld.Tools.Tour.Moments;

internal static class SwordMoments
{
    /// <summary>Metres from the hut at which the stalks are well grown, and at which they are slim enough to fall by the dozen.</summary>
    private const float Grown = 38f, Young = 22f;

    [Moment("katana-rest")]
    private static void KatanaRest(GameDriver game) => EnterGrove(game, gap: 4f, pitch: -2f);

    /// <summary>A stroke through a thicket, at full flow.</summary>
    [Moment("swing")]
    private static void Swing(GameDriver game)
    {
        Swordsman swordsman = EnterGrove(game, gap: 1.1f, pitch: -4f).Master(EUpgrade.Reach);
        // Feeds in slices until flow is full, however much each is worth; the loop ends only if
        // slices raise flow faster than it is lost.
        while (swordsman.Player.flowModule!.Flow < 1f)
            swordsman.Player.flowModule.AddSlice(isAbility: false, isRecut: false);
        game.Run(1.5f);
        SwingUntil(game, swordsman, arc: 0.62f);
    }

    [Moment("tornado")]
    private static void Tornado(GameDriver game)
    {
        EnterGrove(game, gap: 1.2f, pitch: 8f, Young)
            .Master(EUpgrade.TornadoRadius, EUpgrade.TornadoPower, EUpgrade.TornadoRotations).Learn(EAbility.BladeTornado);
        game.Host.Tap(Key.Q);
        // Timed from the key tap, so the whirl is caught partway through; a change to the
        // ability's timing moves the picture.
        game.Run(0.56f);
    }

    [Moment("throw")]
    private static void Throw(GameDriver game)
    {
        EnterGrove(game, gap: 1.8f, pitch: 10f, Young).Master(EUpgrade.ThrowDiscSize).Learn(EAbility.KatanaThrow);
        game.Host.Tap(Key.R);
        game.Run(0.13f);
    }

    /// <summary>The thrown katana skipping across the pool.</summary>
    [Moment("throw-over-water")]
    private static void ThrowOverWater(GameDriver game)
    {
        MapDefinition map = BambooForestMap.Definition;
        // Starts from a point 6 beyond the pool along the stream and off to one side, keeps its
        // flat position, and takes the height from the terrain so that the player stands on the
        // ground.
        Vector3 bank = map.Heights.Ground(map.Stream!.PointAt(map.Stream.PoolAlong + 6f, -4.4f).XZ);
        new Swordsman(game.NewRun()).Stand(bank, yaw: -62f, pitch: 12f).Learn(EAbility.KatanaThrow);
        game.Run(1f);
        game.Host.Tap(Key.R);
        game.Run(0.3f);
    }

    [Moment("dash")]
    private static void Dash(GameDriver game)
    {
        EnterGrove(game, gap: 1f, pitch: 0f).Learn(EAbility.Dash);
        game.Host.Tap(Key.LeftCtrl);
        game.Run(0.12f);
    }

    [Moment("spirit-wave")]
    private static void SpiritWave(GameDriver game)
    {
        Swordsman swordsman = EnterGrove(game, gap: 3.5f, pitch: -9f).Master(EUpgrade.AncientSpiritPower);
        var spirit = (AncientSpiritSettings)swordsman.Learn(EAbility.AncientSpirit).Settings;
        // Both thresholds drop to one strike, because a single stroke is all that is swung here.
        spirit.strikeThreshold = spirit.minStrikeThreshold = 1;
        // Stops at the arc where the settings launch the wave, so the 0.19 seconds that follow
        // count from about its launch.
        SwingUntil(game, swordsman, spirit.LaunchAtArc);
        game.Run(0.19f);
    }

    /// <summary>The spirit blades closing in on the katana's stroke.</summary>
    [Moment("twin-blades")]
    private static void TwinBlades(GameDriver game)
    {
        EnterGrove(game, gap: 2.2f, pitch: 2f).Player.blessingModule!.TryCollect(EFrogBlessing.TwinBlades);
        game.Run(1f);
        game.Host.Tap(MouseButton.Left);
        game.Run(0.16f);
    }

    /// <summary>
    /// Sharpness is mastered before the grove is entered, and the swordsman is returned so that
    /// callers can chain more upgrades and abilities.
    /// </summary>
    private static Swordsman EnterGrove(GameDriver game, float gap, float pitch, float fromHut = Grown) =>
        new Swordsman(game.NewRun()).Master(EUpgrade.Sharpness).EnterGrove(fromHut, gap, pitch);

    private static void SwingUntil(GameDriver game, Swordsman swordsman, float arc)
    {
        float swept = 0f;
        // Subscribes before the click so that no part of the stroke is missed. The stop falls on
        // the first report at or past the arc: with 0.62 asked for and reports of 0.5 and then
        // 0.7, it stops at 0.7.
        swordsman.Katana.OnSwingSwept += (_, _, to) => swept = to;
        game.Host.Tap(MouseButton.Left);
        game.RunUntil(() => swept >= arc);
    }
}

using Lusoveld.Bamboo;
using Lusoveld.Content.Tuning;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Physics;
using Lusoveld.Feel;
using Lusoveld.Maps;

namespace Lusoveld.Tools.Tour.Moments;

internal static class CuttingMoments
{
    private const float EyeHeight = 1.6f;

    /// <summary>Metres from the hut at which the stalks are full grown.</summary>
    private const float Grown = 45f;

    /// <summary>Metres between the nettles left in the snapped row.</summary>
    private const float Spacing = 0.7f;

    /// <summary>The last clump of a glade under three slanting sweeps: the first tops are going over as the last are cut.</summary>
    [Moment("cut")]
    private static void Cut(GameDriver game)
    {
        Feller feller = LeaveClump(game.NewRun(), Grown, 11, out Vector3 clump);
        Vector3 stand = Ground(clump + Vector3.Back * 3f);
        foreach ((int skip, int count, float wait) in new[] { (8, 3, 0.3f), (5, 3, 0.3f), (3, 2, 0.4f), (0, 3, 0.11f) })
        {
            SweepAhead(feller, stand, count, skip);
            game.Run(wait);
        }

        Framing.Look(stand + Vector3.Up * EyeHeight, Ground(clump) + new Vector3(-0.4f, 1.75f, 0f), 60f);
    }

    /// <summary>From the left: a golden stalk, a plain one, one that is picked out and one that has turned a blade.</summary>
    [Moment("stalk-looks")]
    private static void StalkLooks(GameDriver game)
    {
        Feller feller = LeaveClump(game.NewRun(), Grown, 4, out Vector3 clump);
        StalkHandle[] stalks = [.. feller.Standing(clump, 9f).Take(4).OrderBy(stalk => feller.FootOf(stalk).X)];
        BambooFieldManager forest = game.Context.BambooFieldManager!;
        forest.SetGolden(stalks[0]);
        forest.HighlightStalk(stalks[2], 1f, isDenied: false);
        forest.HighlightStalk(stalks[3], 1f, isDenied: true);
        game.Run(0.3f);
        Framing.Look(Ground(clump + Vector3.Back * 3f) + Vector3.Up * EyeHeight, Ground(clump) + Vector3.Up * 1.3f, 50f);
    }

    [Moment("stumps-and-segments")]
    private static void StumpsAndSegments(GameDriver game)
    {
        var feller = new Feller(game.NewRun());
        Vector3 grove = feller.FindGrove(Grown);
        feller.Clear(grove, 7f, height: (0.3f, 1.3f));
        feller.Settle();
        game.Run(3f);

        Vector3 stand = Ground(grove + Vector3.Back * 3.5f);
        GroundScarStroke stroke = default;
        for (float yaw = -22f; yaw < 25f; yaw += 4f)
            game.Context.GroundScarManager!.AddPoint(ref stroke, Ground(stand + Vector3.FromYaw(yaw) * 2.2f),
                Vector3.Up, CuttingTuning.Scars().SwingWidth);
        game.Run(0.2f);
        Framing.Look(stand + Vector3.Up * EyeHeight, stand + new Vector3(0f, 0.2f, 4f), 60f);
    }

    /// <summary>A stroke passing along a row of nettles: the first tops hang by their fibres as the next keel over.</summary>
    [Moment("snapped-tops")]
    private static void SnappedTops(GameDriver game)
    {
        var feller = new Feller(game.NewRun(setup: new RunSetupDataModel { Map = nameof(EMap.NettleField) }));
        Vector3 row = Ground(new Vector3(-8.6f, 0f, -9.5f));
        BambooFieldManager forest = game.Context.BambooFieldManager!;
        foreach (Vector3 foot in feller.Standing(row, 7f).Select(feller.FootOf).Where(foot => MathF.Abs(foot.Z - row.Z) > 0.45f))
            forest.RemoveStalksInCircle(foot, 0f);

        // A thinned row, so that each top hangs clear of the next stem.
        List<StalkHandle> kept = [];
        foreach (StalkHandle stalk in feller.Standing(row, 2.4f).OrderBy(stalk => feller.FootOf(stalk).X))
        {
            if (kept.Count > 0 && feller.FootOf(stalk).X - feller.FootOf(kept[^1]).X < Spacing)
                forest.RemoveStalksInCircle(feller.FootOf(stalk), 0f);
            else
                kept.Add(stalk);
        }

        foreach (StalkHandle stalk in kept)
        {
            feller.Sweep([Feller.At(feller.Field, stalk, 1.05f, new Vector3(-0.3f, 1f, 0f), Vector3.Left)]);
            game.Run(0.2f);
        }

        // Long enough for the last top to have folded over.
        game.Run(0.25f);
        Framing.Look(Ground(row + new Vector3(-0.3f, 0f, -2.5f)) + Vector3.Up * 1f, row + new Vector3(-0.3f, 0.85f, 0f), 55f);
    }

    /// <summary>Opens a glade in a thick stand, but for a few stalks in its middle.</summary>
    private static Feller LeaveClump(GameDriver game, float fromHut, int stalks, out Vector3 clump)
    {
        var feller = new Feller(game);
        clump = feller.FindGrove(fromHut);
        foreach (StalkHandle stalk in feller.Standing(clump, 9f).Skip(stalks))
            game.Context.BambooFieldManager!.RemoveStalksInCircle(feller.FootOf(stalk), 0f);
        return feller;
    }

    private static void SweepAhead(Feller feller, Vector3 stand, int count, int skip) =>
        feller.Sweep(feller.Standing(stand + Vector3.Forward, 5f).Skip(skip).Take(count).Select(stalk =>
            Feller.At(feller.Field, stalk, 1.4f + 0.2f * (feller.FootOf(stalk) - stand).X, new Vector3(-0.4f, 1f, -0.3f), Vector3.Left)));

    private static Vector3 Ground(Vector3 place) =>
        PhysicsWorld.CastRay(place with { Y = 100f }, Vector3.Down, 200f, LayerMask.Of(GameLayers.Terrain), out RayHit hit) ? hit.Point : place;
}

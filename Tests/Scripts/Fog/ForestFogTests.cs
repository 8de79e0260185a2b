/*
 * Checks the forest fog through a real run, by reading the alpha of the fog mask at world
 * positions. An alpha of 20 is what open ground shows, and thick bamboo or an undiscovered shrine
 * lies above 150. Changes fade in over game time, so the tests run the game before they read the
 * mask again.
 */
using Lusoveld.Bamboo;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Fog;

public sealed class ForestFogTests
{
    [Fact]
    public void Fog_lies_where_bamboo_stands_lifts_where_it_is_cut_and_stays_lifted_after_loading()
    {
        using var game = new GameDriver().NewRun();
        var grove = new Feller(game).FindGrove(45f);
        var thick = FogAt(game, grove);
        Assert.True(thick > 150 && FogAt(game, Vector3.Zero) == 20);

        var forest = game.Context.BambooFieldManager!;
        var stalks = new List<StalkHandle>();
        forest.QueryCircle(grove, 6f, stalks, EStalkQuery.Standing);
        // The plane lies 0.4 above the stalk's foot: with a foot at height 2 its distance is -2.4,
        // which puts it at height 2.4.
        foreach (var stalk in stalks) forest.TryCutStalk(stalk, new Plane(Vector3.Up, -forest.Field!.GetStalk(stalk).Position.Y - 0.4f));
        game.Run(0.3f);
        // After 0.3 s the fog must be on its way, neither untouched nor already gone.
        Assert.InRange(FogAt(game, grove), 60, thick - 30);
        game.Run(1.3f);
        Assert.Equal(20, FogAt(game, grove));

        game.SaveAndReload();
        Assert.Equal(20, FogAt(game, grove));
        game.Context.BambooFieldManager!.RestoreAll();
        game.Run(1.6f);
        Assert.Equal(thick, FogAt(game, grove));
    }

    [Fact]
    public void A_shrines_clearing_stays_fogged_until_it_is_discovered()
    {
        using var game = new GameDriver().NewRun();
        var minimap = game.Context.MinimapManager!;
        // The thickest spot is chosen so that there is fog to lift.
        var marker = minimap.Markers.Where(marker => !marker.IsDiscovered && game.Context.RunManager!.TryGetSlot(marker, out _))
            .MaxBy(marker => FogAt(game, marker.Node.Position))!;
        Assert.True(FogAt(game, marker.Node.Position) > 150);

        minimap.DiscoverMarker(marker);
        game.Run(1.6f);
        Assert.True(FogAt(game, marker.Node.Position) < 60);
    }

    private static int FogAt(GameDriver game, Vector3 place)
    {
        // The place becomes a share of the field and then a pixel in a row-by-row array. A share
        // of (0.5, 0.25) in a 256 by 256 mask gives 128 + 64 * 256 = 16512. The place must lie
        // inside the field.
        var (mask, field) = (game.Context.ForestFogManager!.FogVolume!.Mask!, game.Context.BambooFieldManager!.FieldData!);
        var share = (place - field.Min).XZ / field.Size;
        return mask.Pixels[(int)(share.X * mask.Width) + (int)(share.Y * mask.Height) * mask.Width].A;
    }
}

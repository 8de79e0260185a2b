/*
 * Pictures the hut, its furnishings and the places found in the forest. A moment reaches its
 * subject through Settled, Decorate or Visit, which start the run themselves, or starts one
 * directly when it needs an untouched beginning. Look then frames the subject in its own local
 * space, so the same offsets hold however the place is turned. Rain moments set the camera first
 * and let the weather run afterwards.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Hut;
using Lusoveld.Maps;
using Lusoveld.Run;

namespace Lusoveld.Tools.Tour.Moments;

internal static class PlaceMoments
{
    [Moment("hut")]
    private static void Hut(GameDriver game)
    {
        Settled(game).Context.ProgressionManager!.AddCurrency(260);
        // Gives the newly added currency eight seconds to take effect at the hut before the camera
        // is set.
        game.Run(8f);
        Look(game.Actor<HutCosmeticsComponent>().Node, new(2.6f, 1.65f, 11.6f), new(-0.5f, 2.3f, 1f), 54f);
    }

    [Moment("hut-decorated")]
    private static void HutDecorated(GameDriver game)
    {
        var hut = Decorate(game);
        game.Context.ProgressionManager!.AddCurrency(1400);
        game.Run(8f);
        Look(hut, new(-1.2f, 3.1f, 14f), new(0f, 2.1f, 1f), 50f);
    }

    [Moment("hut-room")]
    private static void HutRoom(GameDriver game) =>
        Look(Settled(game).Actor<HutCosmeticsComponent>().Node, new(0.4f, 2.2f, 1.6f), new(-0.2f, 1.4f, -2f), 70f);

    [Moment("hut-room-rain")]
    private static void HutRoomRain(GameDriver game)
    {
        // Reuses the dry view whole: it starts the run and sets the camera, and the rain then
        // falls on that same scene.
        HutRoom(game);
        SoakInRain(game);
    }

    /// <summary>Standing on the porch, under the eaves, and looking out past the steps into the yard.</summary>
    [Moment("hut-eaves-rain")]
    private static void HutEavesRain(GameDriver game)
    {
        Look(Settled(game).Actor<HutCosmeticsComponent>().Node, new(0.3f, 2.15f, 1.6f), new(-0.1f, 0.4f, 5.2f), 80f);
        SoakInRain(game);
    }

    [Moment("frog")]
    private static void Frog(GameDriver game)
    {
        // Called for the run it starts and the cosmetics it unlocks; the hut node it returns is
        // not needed here.
        Decorate(game);
        Look(game.Actor<FrogHeroComponent>().Node, new(0.8f, 1.3f, 2.3f), new(0f, 1f, 0f));
    }

    [Moment("whetstone-bench")]
    private static void Bench(GameDriver game) =>
        Look(game.NewRun().Actor<UpgradeStationComponent>().Node, new(-1.2f, 1.65f, 3.6f), new(0f, 1.35f, 0f));

    /// <summary>The katana rising from its box.</summary>
    [Moment("katana-box")]
    private static void KatanaBox(GameDriver game)
    {
        var box = game.NewRun().Actor<KatanaBoxComponent>();
        // Hides the tutorial highlight, which a new run would otherwise leave in the picture.
        box.Node.Get<TutorialHighlightComponent>()!.SetShown(false);
        box.OnInteraction();
        game.Run(1.85f);
        Look(box.Node, new(0.55f, 0.62f, -1.25f), new(0f, 0.4f, 0f), 46f);
    }

    [Moment("log-pile")]
    private static void LogPile(GameDriver game)
    {
        var deposit = Settled(game).Actor<DepositComponent>();
        game.Context.ProgressionManager!.AddCurrency(1100);
        // Sends a load to the pile and gives it four seconds to get there before the picture.
        deposit.TrySendHome(24, 0, 0f);
        game.Run(4f);
        Look(deposit.Node, new(-2.4f, 1.5f, 4.6f), new(0.5f, 1.3f, 0f));
    }

    [Moment("shrine")]
    private static void Shrine(GameDriver game) => Look(Visit(game, ESpawnSlotType.Shrine), new(0.45f, 1.4f, 7.2f), new(-0.1f, 1.95f, 0f), 50f);

    /// <summary>From behind one side, where the eaves reach out past the stone house over its base.</summary>
    [Moment("shrine-rain")]
    private static void ShrineRain(GameDriver game)
    {
        Look(Visit(game, ESpawnSlotType.Shrine), new(3.1f, 2.4f, -2.4f), new(0.8f, 0.6f, -1.3f), 60f);
        SoakInRain(game);
    }

    [Moment("secret")]
    private static void Secret(GameDriver game) => Look(Visit(game, ESpawnSlotType.Secret), new(1.1f, 1.35f, 2.5f), new(0f, 0.6f, 0f), 50f);

    [Moment("secret-opened")]
    private static void SecretOpened(GameDriver game)
    {
        var slot = Visit(game, ESpawnSlotType.Secret);
        // The secret's component sits somewhere below the slot's node, hence the search among its
        // children.
        slot.GetInChildren<SecretComponent>()!.OnInteraction();
        game.Run(2f);
        Look(slot, new(0.6f, 1.65f, 1.8f), new(0f, 0.5f, 0f));
    }

    /// <summary>The katana just laid down.</summary>
    [Moment("grave")]
    private static void Grave(GameDriver game)
    {
        var slot = Visit(game, ESpawnSlotType.Grave);
        // The box has to be used before the grave, because the grave takes the katana that comes
        // out of it. The waits let each action play out.
        game.Use<KatanaBoxComponent>();
        game.Run(1.5f);
        slot.GetInChildren<GraveComponent>()!.OnInteraction();
        game.Run(5.5f);
        Look(slot, new(0.9f, 1.35f, 3.5f), new(0f, 1.4f, -0.7f));
    }

    /// <summary>The cues over the treetops, and the light that shows a new player the box.</summary>
    [Moment("landmarks")]
    private static void Landmarks(GameDriver game)
    {
        // Starts from a plain new run rather than Settled, which would open the box and so put out
        // the light that this picture is about.
        game.NewRun().Run(3f);
        Look(game.Actor<HutCosmeticsComponent>().Node, new(0f, 1.65f, 12f), new(-2f, 4.5f, 0f), 75f);
    }

    [Moment("golden-stalks")]
    private static void GoldenStalks(GameDriver game)
    {
        var feller = new Feller(game.NewRun());
        // Searches a radius of 100 around the world origin and keeps the feet of the golden
        // stalks; the average below needs at least one.
        var golden = feller.Standing(Vector3.Zero, 100f).Where(feller.Field.IsGolden).Select(feller.FootOf).ToList();
        var middle = golden.Aggregate(Vector3.Add) / golden.Count;
        // Steps back from the middle of the golden stalks towards the origin: with the middle at
        // (20, 0, 0) the eye's ground point is (13.5, 0, 0).
        var eye = middle - middle.Flat.Normalized * 6.5f;
        // Clears the view as widely as it can without touching a golden stalk: if the nearest
        // golden foot is 5 away on the flat, the radius is 4.7.
        game.Context.BambooFieldManager!.RemoveStalksInCircle(eye, golden.Min(foot => (foot - eye).XZ.Length()) - 0.3f);
        Framing.Look(eye + Vector3.Up * 1.65f, middle + Vector3.Up * 2f);
    }

    /// <summary>A run some way in: the box open, and no lesson pointing at anything.</summary>
    private static GameDriver Settled(GameDriver game)
    {
        // The swordsman is made for what its constructor does to the run, and is not kept.
        _ = new Swordsman(game.NewRun());
        game.Actor<KatanaBoxComponent>().SetOpened();
        return game;
    }

    /// <summary>A full rain, long enough for the open ground to be soaked.</summary>
    private static void SoakInRain(GameDriver game)
    {
        // The outcome of the attempt is ignored, and the thirty seconds pass either way.
        game.Context.RainManager!.TryStartRain(out _);
        game.Run(30f);
    }

    private static Node Decorate(GameDriver game)
    {
        var hut = Settled(game).Actor<HutCosmeticsComponent>();
        // Tries every cosmetic in the enum, so one added later turns up in these pictures as well.
        foreach (var cosmetic in Enum.GetValues<EHutCosmetic>()) hut.TryUnlock(cosmetic);
        return hut.Node;
    }

    /// <summary>The nearest place of a kind, with a way cut up to it.</summary>
    private static Node Visit(GameDriver game, ESpawnSlotType type)
    {
        // Nearest means nearest to the world origin, not to the player. The run must have an
        // active slot of the wanted type, or there is no node to take.
        var slot = game.NewRun().Context.RunManager!.ActiveSlots.Where(slot => slot.SlotType == type)
            .MinBy(slot => slot.Node.Position.Length())!.Node;
        // The centre is given in the slot's local space, so the clearing stays on the same side of
        // the place however it is turned.
        game.Context.BambooFieldManager!.RemoveStalksInCircle(slot.TransformPoint(new Vector3(1.5f, 0f, 5f)), 3.2f);
        game.Run(4f);
        return slot;
    }

    /// <summary>
    /// Both points are local to the place; the field of view applies to the camera alone.
    /// </summary>
    private static void Look(Node place, Vector3 from, Vector3 at, float fieldOfView = 55f) =>
        Framing.Look(place.TransformPoint(from), place.TransformPoint(at), fieldOfView);
}

/*
 * Plays whole stretches of the game and checks what is left after saving and reloading. Press puts
 * the player before an actor, makes sure it is the one looked at and taps the key; Use also waits
 * until the player has control again. HarvestUntil earns the currency for an upgrade by cutting
 * and carrying bamboo. Each test gets a driver of its own, since xUnit creates the class anew for
 * every test, and it is disposed afterwards. Actors and managers are asked for again after a
 * reload.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Hut;
using Lusoveld.Maps;
using Lusoveld.Progression;
using Lusoveld.Run;
using Lusoveld.Tools;
using Lusoveld.UI;

namespace Lusoveld.Tests.Places;

/// <summary>The real scenes, with every actor used as a player would: by looking at it and pressing the key.</summary>
public sealed class WholeRunTests : IDisposable
{
    private readonly GameDriver game = new();

    /// <summary>
    /// Looked up at each use, so that after a reload it is the manager of the current context.
    /// </summary>
    private ProgressionManager Progression => game.Context.ProgressionManager!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_run_plays_from_the_box_to_the_grave_and_a_reload_finds_it_all_done()
    {
        game.NewRun(seed: 5);
        HashSet<Type> rewards = [];
        // Listens before any place is used. The set holds types, so it counts the kinds of reward
        // and not how often they came.
        game.Context.RunManager!.OnShrineRewardGranted += reward => rewards.Add(reward.GetType());
        game.Context.RunManager.OnSecretRewardGranted += reward => rewards.Add(reward.GetType());

        Use(game.Actor<KatanaBoxComponent>(), fromBehind: true);
        Assert.True(game.Root.player.katanaModule!.HasKatana);
        HarvestUntil(() => Progression.CanBuyUpgrade(EUpgrade.Sharpness));
        // Only pressed, because the wait that follows is for the panel itself.
        Press(game.Actor<UpgradeStationComponent>());
        game.RunUntil(() => game.Context.UiManager!.IsPanelOpen(EUiPanel.UpgradeStation), timeout: 1f);
        Assert.True(Progression.TryBuyUpgrade(EUpgrade.Sharpness));
        game.Context.UiManager!.ClosePanel(EUiPanel.UpgradeStation);
        // Gives the pile a second to catch up with the currency just spent.
        game.Run(1f);
        Assert.Equal(Progression.Currency, game.Actor<DepositComponent>().pile.VisibleLogs);

        // The grave is kept for last because it ends the run. The list is made up front, so the
        // loop does not depend on what using a place does to the actors.
        foreach (var place in game.Actors<DiscoveryCueComponent>().Where(cue => cue.SlotType != ESpawnSlotType.Grave).ToList()) Use(place);
        Assert.All(Enum.GetValues<EAbility>(), ability => Assert.True(Progression.IsAbilityUnlocked(ability)));
        Assert.Equal((6, 7), (rewards.Count, game.Context.PandaManager!.RescuedCount));
        foreach (var frog in game.Actors<FrogHeroComponent>().ToList()) Use(frog);
        Assert.All(Enum.GetValues<EFrogBlessing>(), blessing => Assert.True(game.Root.player.blessingModule!.IsActive(blessing)));

        Press(game.Actor<GraveComponent>());
        game.RunUntil(() => game.Context.RunManager.IsRunEnded);
        // The 1 is the number of finished runs expected in the profile, so the reload may neither
        // lose this run nor count it again.
        var before = (Progression.Currency, Progression.ShrinesFound, game.Context.RunManager.SecretsFound, 1);
        game.SaveAndReload();
        Assert.Equal(before,
            (Progression.Currency, Progression.ShrinesFound, game.Context.RunManager.SecretsFound, SaveManager.Profile.RunsFinished));
        // Each place, the grave included, must come back spent: no interaction, a used marker on
        // the minimap and no landmark.
        Assert.All(game.Actors<DiscoveryCueComponent>(), cue =>
        {
            Assert.False(cue.GetActor().CanBeInteractedWith().canInteract);
            Assert.True(cue.Node.Get<MinimapMarkerComponent>()!.IsUsed);
            Assert.Null(cue.Node.GetInChildren<CueLandmark>());
        });
        Assert.All(game.Actors<FrogHeroComponent>(), frog => Assert.True(frog.Node.IsActive));
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_save_in_the_middle_of_a_sequence_undoes_it_and_the_reward_comes_once()
    {
        game.NewRun();
        // Functions instead of actors, because each reload calls for a fresh lookup. The seconds
        // are how far into its sequence each one is when the save is made.
        foreach (var (place, seconds) in new (Func<ActorComponent>, float)[]
        {
            (() => game.Actor<KatanaBoxComponent>(), 1.9f), (() => game.Actor<ShrineComponent>(), 1.9f),
            (() => game.Actor<SecretComponent>(), 1.6f),
        })
        {
            // Starts the sequence directly, without walking up and pressing the key; the full way
            // comes after the reload.
            place().GetActor().OnInteraction();
            game.Run(seconds);
            game.SaveAndReload();
            // The block on input that belongs to the sequence must not outlive the reload, or the
            // player would be stuck.
            Assert.False(game.Root.player.IsInputBlocked);
            Use(place(), fromBehind: place() is KatanaBoxComponent);
        }

        game.SaveAndReload();
        // Counts of exactly one show that the broken-off attempt gave nothing and the second one
        // did. The extra reload before this makes it a check of the save as well.
        Assert.Equal((true, 1, 1), (game.Root.player.katanaModule!.HasKatana, Progression.ShrinesFound, game.Context.RunManager!.SecretsFound));
        Assert.False(game.Actor<SecretComponent>().rope!.IsActive || game.Actor<KatanaBoxComponent>().katanaProp!.IsActive);
    }

    [Fact]
    public void The_player_can_walk_up_the_steps_and_into_the_hut_but_not_through_it()
    {
        var hut = game.NewRun().Actor<HutCosmeticsComponent>().Node;
        // Starts 6 m in front of the hut, facing it, and then holds the key to walk forward.
        new Swordsman(game).Stand(hut.TransformPoint(Vector3.Forward * 6f), (-hut.Forward).Yaw);
        game.Host.Press(Key.W);
        game.Run(4f);

        var feet = hut.InverseTransformPoint(game.Root.player.Node.Position);
        // In the hut's own coordinates the walk starts at Z = 6. Ending between −2.2 and 0.5 means
        // having got inside but not out at the back, and the height below means standing on the
        // raised floor.
        Assert.InRange(feet.Z, -2.2f, 0.5f);
        Assert.InRange(feet.Y, 0.5f, 1f);
    }

    [Theory]
    [InlineData(EMap.BambooForest)]
    [InlineData(EMap.NettleField)]
    public void Every_seed_fills_its_slots_without_bending_a_rule_and_every_slot_is_in_the_open(EMap map)
    {
        var run = game.NewRun(setup: new RunSetupDataModel { Map = map.ToString() }).Context.RunManager!;
        var forest = game.Context.BambooFieldManager!;
        var slots = run.SlotsParent!.GetAllInChildren<SpawnSlotComponent>();
        List<SpawnSlotCandidate> candidates = [], chosen = [];
        List<string> warnings = [];
        HashSet<string> used = [];
        // Gathered once, since the candidates are the same for every seed; the seed only decides
        // the choice among them.
        SpawnSlotSelector.CollectCandidates(slots, forest.Field, candidates);
        for (var seed = 1; seed <= 200; seed++)
        {
            SpawnSlotSelector.Select(seed, run.Settings!, run.GetHutPosition(default), candidates, chosen, warnings);
            Assert.Equal(18, chosen.Count);
            used.UnionWith(chosen.Select(slot => slot.Id));
        }

        Assert.Empty(warnings);
        // Over the 200 seeds each slot must be chosen at least once, which shows up a slot that
        // the rules always pass over.
        Assert.Equal(slots.Count, used.Count);
        Assert.All(slots.Select(slot => slot.Node.Position), place =>
        {
            Assert.True(forest.FieldData!.Boundary.GetPlayableDistance(place.X, place.Z) > 4f);
            Assert.False(PhysicsWorld.TouchesSphere(place, 3f, LayerMask.Of(GameLayers.Props, GameLayers.Walls)));
        });
        // Inactive actors are included, so ids must differ even between slots that no run fills
        // together.
        Assert.Distinct(run.SlotsParent.Parent!.GetAllInChildren<SerializableActorComponent>(includeInactive: true)
            .Select(saved => saved.ComponentId));
        Assert.Empty(game.Host.Problems);
    }

    /// <summary>Fells a stand near the hut, gathers it and carries it home, as often as it takes.</summary>
    private void HarvestUntil(Func<bool> isEnough)
    {
        var (feller, swordsman) = (new Feller(game), new Swordsman(game));
        // Five trips at most, so a poor harvest ends the loop instead of hanging the test; the
        // caller's purchase then fails.
        for (var trip = 0; trip < 5 && !isEnough(); trip++)
        {
            feller.Clear(feller.FindGrove(16f), 2.5f, height: 0.5f);
            feller.Settle();
            // Reads the first remaining pickup afresh each time and stands on it, until the load
            // is full or nothing is left lying.
            while (!swordsman.Player.carryModule!.IsFull && feller.Pieces.ActivePickups is [var pickup,
                ..]) swordsman.Stand(pickup.Node.Position);
            swordsman.Stand(game.Actor<DepositComponent>().Node.TransformPoint(Vector3.Forward * 3f));
            // Time for the load to pass to the deposit before the next check of whether it is
            // enough.
            game.Run(2.5f);
        }
    }

    private void Use(ActorComponent thing, bool fromBehind = false)
    {
        Press(thing, fromBehind);
        // Waits for the sequence to hand back control, so that the next actor is not pressed in
        // the middle of it.
        game.RunUntil(() => !game.Root.player.IsInputBlocked);
    }

    private void Press(ActorComponent thing, bool fromBehind = false)
    {
        var player = game.Root.player;
        // Looks for the ground 2 m before or behind the actor by casting down from 3 m above it,
        // so the player stands properly on uneven ground too.
        PhysicsWorld.CastRay(thing.Node.TransformPoint(new Vector3(0f, 3f, fromBehind ? -2f : 2f)), Vector3.Down, 9f, GameLayers.Solid,
            out var ground);
        player.movementModule!.Teleport(ground.Point);
        // Frames must pass after the teleport and again after the turn, so that the game has taken
        // in the new place and view before the target is checked.
        game.Step(2);
        player.cameraModule!.TurnToward(thing.GetActor().colliders[^1].Bounds.Center, 360f);
        game.Step(2);
        // Without this the key could go to a neighbour that is in the way, and the test would fail
        // much later for no clear reason.
        Assert.Same(thing.GetActor(), player.hoverModule!.CurrentTarget);
        Assert.True(thing.Node.Get<Outline>()!.Enabled);
        game.Host.Tap(Key.E);
    }
}

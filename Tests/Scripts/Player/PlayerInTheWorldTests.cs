/*
 * Plays the real game through a GameDriver and checks the player together with the systems around
 * him: harvests, panels, pandas, water, nettles and the thrown katana. A test starts a run first,
 * then usually lets a Swordsman equip and place the player, presses keys and reads the result from
 * the game's managers, positions or sounds. TimesHeard counts the voices that hold one of a
 * sound's clips, so it must be asked before later sounds have reused them. The throw tests step
 * the game frame by frame and keep the worst depth, height or leap of the blade for the assertions
 * at the end. Load and StandInStream set up states that would take long to play.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors.Components;
using Lusoveld.Audio;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Sounds;
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Maps;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.Vows;
using Lusoveld.Tools;
using Lusoveld.Water;

namespace Lusoveld.Tests.Player;

/// <summary>Where the player meets the rest of the real scene: the hut, the pandas, the stream, the vows and the panels.</summary>
public sealed class PlayerInTheWorldTests : IDisposable
{
    private readonly GameDriver game = new();

    /// <summary>
    /// Read through the root at each use, because the tests start their run only after this object
    /// has been built.
    /// </summary>
    private PlayerController Player => game.Root.player;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Walking_up_to_the_box_with_a_level_look_is_enough_to_take_the_katana()
    {
        Vector3 box = game.NewRun().Actor<KatanaBoxComponent>().Node.Position;
        // The aim has the box's direction but a height half a metre below the eyes, not that of
        // the box itself. The player is thus not helped by looking straight at it.
        Player.cameraModule!.TurnToward(box with { Y = Player.cameraModule.cameraPitch.Position.Y - 0.5f }, 180f);

        game.Host.Press(Key.W);
        game.RunUntil(() => Player.hoverModule!.CurrentTarget is not null, timeout: 3f);
        game.Host.Tap(Key.E);

        // Nothing is asserted after this: the test rests on the katana being in hand within 10 s
        // of the tap.
        game.RunUntil(() => Player.katanaModule!.CanHoldBlade, timeout: 10f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_harvest_books_the_load_the_ground_and_with_its_upgrade_the_pandas_bundles(bool takesBundles)
    {
        var swordsman = new Swordsman(game.NewRun());
        var (panda, feller, focus) = (new PandaKeeper(game).Adopt(), new Feller(game), Player.focusModule!);
        // The panda is adopted first and its manager then switched off, so that the bundle of
        // three set next is not changed by the panda's own work before the harvest.
        game.Context.PandaManager!.Enabled = false;
        panda.SetCarried(3);
        if (takesBundles) swordsman.Master(EUpgrade.FocusDuration);
        Load(carried: 20, charges: 1);
        Vector3 feet = swordsman.EnterGrove(30f).Player.Node.Position;
        feller.Clear(feet, 3f, 0.5f);
        // The pieces must lie still before they are counted, or some could still roll into or out
        // of the circle between the count and the harvest. The count uses the focus module's own
        // radius, so both mean the same circle.
        feller.Settle();
        int ground = feller.Pieces.CountPickupsInCircle(feet, focus.settings.GroundRadius);
        List<int> harvests = [];
        focus.OnHarvested += harvests.Add;

        game.Host.Press(MouseButton.Right);
        game.Run(0.7f);

        Assert.True(ground > 0);
        // With 12 pieces on the ground, for example, the harvest is 32, or 35 when the upgrade
        // takes the panda's three as well. Assert.Single also rules out a second harvest from the
        // button that is still down.
        Assert.Equal(20 + ground + (takesBundles ? 3 : 0), Assert.Single(harvests));
        // The whole harvest is booked at once, while the wind is still gathering its pieces. The
        // same total is asked for again ten seconds later, so the arrival at the hut must not book
        // it twice.
        Assert.Equal(harvests[0], game.Context.ProgressionManager!.TotalDeposited);
        Assert.Equal((0, 0, takesBundles ? 0 : 3), (focus.Charges, Player.carryModule!.CarriedCount, panda.Carried));
        Assert.Equal(0, feller.Pieces.CountPickupsInCircle(feet, focus.settings.GroundRadius));

        // The sound is awaited here and not expected at once, since the harvest above is already
        // complete when the button has been down for 0.7 s.
        game.RunUntil(() => TimesHeard(PlayerSounds.FocusHarvest) == 1, timeout: 2f);
        game.Run(10f);
        Assert.Equal(harvests[0], game.Context.ProgressionManager.TotalDeposited);
        Assert.True(game.SaveAndReload().Root.player.focusModule!.HasHarvested);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void Under_the_still_mind_cuts_bring_neither_flow_nor_focus_and_a_saved_charge_is_void()
    {
        var swordsman = new Swordsman(game.NewRun(setup: new RunSetupDataModel { Vows = [nameof(EVow.StillMind)] })).EnterGrove(22f);
        var cuts = 0;
        Player.OnStalkCut += (_, _) => cuts++;
        Load(carried: 20, charges: 1);

        game.Host.Tap(MouseButton.Left);
        game.Host.Press(MouseButton.Right);
        game.Run(1f);

        // The swing has to have cut something, or the zeros below would prove nothing. The load of
        // 20 shows that a full second of holding did not spend the loaded charge.
        Assert.True(cuts > 0);
        Assert.Equal((0f, 0f, 20), (Player.flowModule!.Flow, Player.focusModule!.MeterRatio, Player.carryModule!.CarriedCount));
        Assert.Equal(swordsman.Katana.CutBudget, swordsman.Katana.BoostedCutBudget);
    }

    [Fact]
    public void The_pause_menu_cancels_a_focus_hold_and_gives_the_sword_back_when_it_closes()
    {
        var swordsman = new Swordsman(game.NewRun());
        Load(carried: 20, charges: 1);
        game.Host.Press(MouseButton.Right);
        game.Run(0.3f);
        Assert.True(Player.focusModule!.IsHolding);

        // The right button stays down from here to the end. The first Escape opens the menu over
        // the running hold and the second closes it; the tap that follows must swing, so neither
        // the menu nor the broken hold may keep the sword.
        game.Host.Tap(Key.Escape);
        game.Run(1f);
        game.Host.Tap(Key.Escape);
        game.Run(1f);
        game.Host.Tap(MouseButton.Left);

        Assert.Equal(1, Player.focusModule.Charges);
        Assert.True(swordsman.Katana.IsSwinging);
    }

    [Fact]
    public void A_panda_under_the_aim_is_petted_with_a_tap()
    {
        var swordsman = new Swordsman(game.NewRun());
        var (panda, pets) = (new PandaKeeper(game).Adopt(), 0);
        game.Context.PandaManager!.OnPandaPetted += _ => pets++;
        panda.Brain.IsWaitingForPlayer = true;
        swordsman.Stand(panda.Node.Position - Vector3.Forward * 1.5f);

        Player.cameraModule!.TurnToward(panda.Node.Position + Vector3.Up * 0.4f, 180f);
        // One step lets the hover find the panda under the new aim. Without it the tap would come
        // while the old target, or none, still counts.
        game.Step();
        game.Host.Tap(Key.E);
        game.Step();

        Assert.Equal(1, pets);
    }

    [Fact]
    public void In_the_stream_steps_and_a_low_swing_splash_and_leave_no_scar()
    {
        var swordsman = new Swordsman(game.NewRun());
        StandInStream(swordsman, fromPool: 20f, pitch: 50f);

        game.Host.Tap(MouseButton.Left);
        game.Run(0.5f);
        // The swing must be heard on the water and not on the earth. Both are counted, because a
        // blade that reached the stream's bed as well would still make its splash.
        Assert.Equal(1, TimesHeard(swordsman.Katana.cutFeelSettings.WaterHitSound!));
        Assert.Equal(0, TimesHeard(game.Context.GroundScarManager!.Settings!.SwingHitSound!));

        game.Host.Press(Key.W);
        game.Run(0.4f);
        Assert.Equal(1, TimesHeard(PlayerSounds.WaterFootstep));
        // The stream is shallow enough here to keep the eyes above it, unlike the pool.
        Assert.False(UnderwaterView.IsActive);
    }

    [Fact]
    public void On_dry_ground_a_low_swing_bites_the_earth_once()
    {
        // The counterpart to the stream test: on land the same kind of low swing makes the
        // ground's sound, and once, however many frames the blade spends in contact.
        new Swordsman(game.NewRun()).Stand(Player.Node.Position, pitch: 60f);

        game.Host.Tap(MouseButton.Left);
        game.Run(0.5f);

        Assert.Equal(1, TimesHeard(game.Context.GroundScarManager!.Settings!.SwingHitSound!));
    }

    [Theory]
    [InlineData(EMap.BambooForest, false)]
    [InlineData(EMap.NettleField, true)]
    public void Only_nettles_sting(EMap map, bool stings)
    {
        new Swordsman(game.NewRun(setup: new RunSetupDataModel { Map = map.ToString() })).EnterGrove(30f);
        var (brushes, wasStung) = (0, false);
        Player.movementModule!.OnStalkBrushed += (_, _) => brushes++;
        Player.stingModule!.OnStung += _ => wasStung = true;

        game.Host.Press(Key.W);
        game.Run(2f);

        // Stalks have to be touched on both maps; otherwise the forest row would pass merely
        // because the player met none.
        Assert.True(brushes > 0);
        Assert.Equal(stings, wasStung);
    }

    [Fact]
    public void A_katana_thrown_over_the_pool_skips_on_it_and_comes_back()
    {
        var swordsman = new Swordsman(game.NewRun());
        // Six metres above the pool and facing downstream, so that the throw goes out over the
        // pool's surface.
        StandInStream(swordsman, fromPool: -6f);
        AbilityController katanaThrow = swordsman.Learn(EAbility.KatanaThrow);
        var (disc, lowest) = (Player.abilityModule!.ThrownKatana!.Node, float.MaxValue);

        game.Host.Tap(Key.R);
        for (var i = 0; i < 24; i++)
        {
            game.Step();
            // The height is taken from the pool's surface, not from the ground. The lowest point
            // over 24 frames must be between 4 and 20 cm above it: the blade comes down to the
            // water but does not go under.
            lowest = MathF.Min(lowest, disc.Position.Y - Stream.SurfaceHeightAt(Stream.PoolAlong));
        }

        Assert.InRange(lowest, 0.04f, 0.2f);

        // Once on arrival, and at the end of each of four skips.
        Assert.Equal(5, TimesHeard(AbilitySounds.ThrowSkip));
        game.RunUntil(() => katanaThrow.State == EAbilityState.Cooldown, timeout: 2f);
    }

    /// <summary>
    /// The blade turns short over the stream, as its first skip is about to end, and a wall stands close across its way back, as a rock
    /// does for a thrower who has stepped behind it. The step that the wall shuts is not taken, so it makes no skip on the water: the
    /// one skip heard is the blade's arrival on it.
    /// </summary>
    [Fact]
    public void A_step_back_over_the_stream_that_a_wall_shuts_makes_no_skip()
    {
        var swordsman = new Swordsman(game.NewRun());
        StandInStream(swordsman, fromPool: -6f);
        AbilityController katanaThrow = swordsman.Learn(EAbility.KatanaThrow);
        ((KatanaThrowSettings)katanaThrow.Settings).range = 3.1f;
        Node disc = Player.abilityModule!.ThrownKatana!.Node;
        game.Host.Tap(Key.R);
        // Steps until the blade has the same position after a frame as before it, which is where
        // it turns. NaN is unequal to any number, so the first comparison can't end the loop
        // before the blade has moved.
        for (Vector3 last = new(float.NaN); disc.Position != last; game.Step()) last = disc.Position;

        Vector3 toHand = (Player.Node.Position - disc.Position).Flat.Normalized;
        // The wall stands 0.25 m from the blade on the side of the hand and is turned square to
        // the way back. It is put on the props layer, so that the blade takes it for an obstacle.
        _ = new Node("Wall") { Layer = GameLayers.Props, Position = disc.Position + toHand * 0.25f, Rotation = Quaternion.LookRotation(toHand) }
            .Add(new BoxCollider { Size = new Vector3(4f, 3f, 0.1f) });
        game.RunUntil(() => katanaThrow.State != EAbilityState.Active, timeout: 2f);

        Assert.Equal(1, TimesHeard(AbilitySounds.ThrowSkip));
    }

    /// <summary>The boulder south-west of the hut, whose face leans back too gently to stop the blade, from its face and from further off.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(5f)]
    public void A_katana_thrown_at_a_boulder_goes_over_it_and_back_and_never_through_it(float gap)
    {
        // The z of the boulder's face where the thrower stands. He looks along -z, so Face + gap
        // puts him that many metres in front of it.
        const float Face = -20.62f;
        var swordsman = new Swordsman(game.NewRun()).Stand(new Vector3(-19.7f, 0f, Face + gap), yaw: 180f);
        AbilityController katanaThrow = swordsman.Learn(EAbility.KatanaThrow);
        var (disc, rocks) = (Player.abilityModule!.ThrownKatana!.Node, Stage.FindAll<HullCollider>().Where(rock => rock.Node.Layer == GameLayers.Props).ToList());
        // The boulder is picked by its place on the map, as the rock whose centre is nearest to
        // this point. Height is left out of the distance.
        HullCollider boulder = rocks.MinBy(rock => (rock.Bounds.Center - new Vector3(-19.7f, 0f, -21.66f)).Flat.Length())!;
        var (deepest, highest, seconds) = (float.NegativeInfinity, float.NegativeInfinity, 0f);

        game.Host.Tap(Key.R);
        for (; katanaThrow.State == EAbilityState.Active && seconds < 5f; seconds += game.Host.FrameTime)
        {
            Vector3 at = disc.Position;
            deepest = MathF.Max(deepest, rocks.Max(rock => SwordYard.DepthInside(rock, at)));
            // Height counts only while the blade is between the boulder's face and its back. A
            // blade that turned early or never came over it leaves negative infinity here, and the
            // assertion on the height fails.
            if (at.Z < Face && at.Z > boulder.Bounds.Min.Z) highest = MathF.Max(highest, at.Y);
            game.Step();
        }

        Assert.True(deepest <= 0f, $"The blade went {deepest:F2} m into a rock.");
        Assert.True(highest > boulder.Bounds.Max.Y, $"The blade flew at most {highest:F2} m high over a rock {boulder.Bounds.Max.Y:F2} m high.");
        // The lower limit catches a throw that ends almost at once, the upper one a blade that
        // gets stuck. The loop's own limit of 5 s keeps a throw that never ends from hanging the
        // test.
        Assert.InRange(seconds, 0.5f, 2f);
    }

    /// <summary>
    /// At the hut's door, from either side of it, the thrower strafing either way while the blade is out; at the yard's gate post, with
    /// the thrower behind it by the time the blade turns; over the boulder south-west of the hut; and at the whetstone bench's awning,
    /// which shuts the straight way back again and again as the thrower strafes along the hut; and beside a boulder far out in the
    /// forest, where a thrower who jumps as they throw, with the range and speed upgrades, has the hand rising far above the blade that
    /// stuck at the boulder's foot as it sets off; and on the nettle field by the hut, where the blade comes back along its way over
    /// what shut the straight way and must not sink behind it again as it turns for the hand.
    /// </summary>
    [Theory]
    [InlineData(EMap.BambooForest, -0.5f, 0.3f, 0f, Key.A, 1f)]
    [InlineData(EMap.BambooForest, -0.5f, 0.3f, 0f, Key.D, 1f)]
    [InlineData(EMap.BambooForest, 0.5f, 0.3f, 0f, Key.A, 1f)]
    [InlineData(EMap.BambooForest, 0.5f, 0.3f, 0f, Key.D, 1f)]
    [InlineData(EMap.NettleField, -0.5f, 0.3f, 0f, Key.A, 1f)]
    [InlineData(EMap.NettleField, -0.5f, 0.3f, 0f, Key.D, 1f)]
    [InlineData(EMap.NettleField, 0.5f, 0.3f, 0f, Key.A, 1f)]
    [InlineData(EMap.NettleField, 0.5f, 0.3f, 0f, Key.D, 1f)]
    [InlineData(EMap.BambooForest, -9.4f, -8.6f, 90f, Key.None, 1.5f)]
    [InlineData(EMap.BambooForest, -19.7f, -19.62f, 180f, Key.None, 1.5f)]
    [InlineData(EMap.BambooForest, -7.03f, 6.89f, 228f, Key.A, 2.2f, 144)]
    [InlineData(EMap.BambooForest, 41f, 59.78f, 67f, Key.Space, 1.5f, 60, true)]
    [InlineData(EMap.NettleField, -1.4f, 1.58f, 74.4f, Key.None, 1.5f, 144)]
    public void A_thrown_katana_comes_back_to_the_hand_without_waiting_leaping_or_flying_high(
        EMap map, float x, float z, float yaw, Key held, float slowest, int framesPerSecond = 60, bool isUpgraded = false)
    {
        var swordsman = new Swordsman(game.NewRun(setup: new RunSetupDataModel { Map = $"{map}" })).Stand(new Vector3(x, 0f, z), yaw);
        AbilityController katanaThrow = swordsman.Learn(EAbility.KatanaThrow);
        if (isUpgraded) swordsman.Master(EUpgrade.ThrowRange, EUpgrade.ThrowSpeed);
        game.Host.FrameTime = 1f / framesPerSecond;
        Node disc = Player.abilityModule!.ThrownKatana!.Node;
        // Gathered once before the throw, as asking the stage in each frame would be slow.
        // Triggers are left out because they do not stop a body, and the layers are those that the
        // game itself counts as obstacles.
        var solids = Stage.FindAll<Collider>().Where(solid => GameLayers.Obstacles.Contains(solid.Node.Layer) && !solid.IsTrigger).ToList();
        var (deepest, highest, leap, seconds) = (float.NegativeInfinity, float.NegativeInfinity, 0f, 0f);
        // The gate post's row is known by its yaw of 90, which no other row has. A new row with
        // that yaw would have its thrower moved as well.
        bool isBehindPost = yaw == 90f;

        if (held != Key.None) game.Host.Press(held);
        game.Host.Tap(Key.R);
        for (Vector3 last = disc.Position; katanaThrow.State == EAbilityState.Active && seconds < 5f; seconds += game.Host.FrameTime)
        {
            Vector3 at = disc.Position;
            deepest = MathF.Max(deepest, solids.Max(solid => SwordYard.DepthInside(solid, at)));
            // Measured from the terrain under the blade, so that sloping ground does not count as
            // height.
            highest = MathF.Max(highest, at.Y - TerrainBelow(at));
            leap = MathF.Max(leap, MathF.Abs(at.Y - last.Y));
            // The loop starts with last equal to the blade's position, so in the gate post's row
            // this holds on the first pass: the thrower is moved right after the throw and is
            // behind the post when the blade turns. Clearing the flag keeps it to one move.
            if (isBehindPost && at == last)
            {
                Player.movementModule!.Teleport(new Vector3(-9.4f, TerrainBelow(new Vector3(-9.4f, 0f, -13.1f)), -13.1f));
                isBehindPost = false;
            }

            last = at;
            game.Step();
        }

        // Height is left out, since the hand is well above the player's feet and a jumping thrower
        // may still be in the air.
        float handDistance = (disc.Position - Player.Node.Position).Flat.Length();
        Assert.True(deepest < 0.05f, $"The blade went {deepest:F2} m into a prop.");
        Assert.True(highest <= 2.5f && leap <= 1.2f, $"The blade flew up to {highest:F2} m over the ground and changed height by {leap:F2} m in a frame.");
        // Each row sets its own time. A blade still out when the loop gives up at 5 s fails here
        // too, since no row allows more than 2.2 s.
        Assert.True(seconds < slowest && handDistance < 1.5f, $"The blade came back in {seconds:F2} s to {handDistance:F2} m from the hand.");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void The_pool_closes_over_the_eyes_and_can_be_walked_out_of(float yaw)
    {
        new Swordsman(game.NewRun()).Stand(Stream.PoolCenter, yaw);
        Assert.True(UnderwaterView.IsActive);

        game.Host.Press(Key.W);

        // Seeing clearly again is not enough, as a jump could bring the eyes up for a moment: the
        // body must also have climbed to within 0.6 m of the pool centre's height. Four directions
        // are tried, so no side of the pool may be a trap.
        game.RunUntil(() => !UnderwaterView.IsActive && Player.Node.Position.Y > Stream.PoolCenter.Y - 0.6f, timeout: 5f);
    }

    /// <summary>
    /// This is the course of the default map, so a test that runs on another map must not measure
    /// by it.
    /// </summary>
    private static StreamCourse Stream => MapDefinition.For(default).Stream!;

    private static float TerrainBelow(Vector3 point)
    {
        // The ray starts at a height of 100 and sees the terrain alone. A roof, a rock or the
        // blade itself above the ground thus does not change the result.
        PhysicsWorld.CastRay(point with { Y = 100f }, Vector3.Down, 200f, LayerMask.Of(GameLayers.Terrain), out RayHit ground);
        return ground.Point.Y;
    }

    /// <summary>Among the most recent sounds, as many as there are voices.</summary>
    private static int TimesHeard(AudioEventPreset sound) =>
        AudioManager.Instance!.Node.GetAllInChildren<Voice>().Count(voice => sound.clips!.Contains(voice.Clip));

    /// <summary>
    /// Gives the carry and focus modules their state as a save would. Both get the same model, so
    /// the load and the charges fit together.
    /// </summary>
    private void Load(int carried, int charges)
    {
        var load = new PlayerDataModel { CarriedCount = carried, FrenzyCharges = charges };
        Player.carryModule!.ApplyDataModel(load);
        Player.focusModule!.ApplyDataModel(load);
    }

    /// <summary>Facing downstream, that many metres below the pool.</summary>
    private static void StandInStream(Swordsman swordsman, float fromPool, float pitch = 0f)
    {
        // A negative distance lies upstream of the pool. The yaw comes from a second point 4 m
        // further down the course: from -6 the player looks towards -2, along the stream's bend
        // and not along a fixed axis.
        Vector3 place = Stream.PointAt(Stream.PoolAlong + fromPool);
        swordsman.Stand(place, (Stream.PointAt(Stream.PoolAlong + fromPool + 4f) - place).Yaw, pitch);
    }
}

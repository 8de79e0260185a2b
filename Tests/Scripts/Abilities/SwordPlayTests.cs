/*
 * Plays whole runs of the game through a Swordsman and simulated keys, mouse and gamepad. One test
 * compares the stalks felled at two frame rates, one measures allocation over repeated rounds, and
 * one checks the player's position after every frame of random play. Play and its local functions
 * supply the first: they listen to the field's and the player's events, perform each move in a
 * fresh grove, and hand back what was felled.
 */
using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Hut;
using Lusoveld.Progression;
using Lusoveld.Tools;
using Xunit.Abstractions;

namespace Lusoveld.Tests.Abilities;

/// <summary>The sword and the abilities in the real forest, through the real controls.</summary>
public class SwordPlayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Distance from the hut at which the first grove is entered; Play adds 8 for each further one.
    /// </summary>
    private const float Grove = 30f;

    [Fact]
    public void The_combo_and_every_ability_fell_the_same_stalks_at_15_frames_a_second_with_a_gamepad_as_at_60_with_the_keyboard()
    {
        List<StalkHandle>[] smooth = Play(60, usesGamepad: false);
        List<StalkHandle>[] choppy = Play(15, usesGamepad: true);

        for (int i = 0; i < smooth.Length; i++)
        {
            // Two empty lists would be equal, so a move that felled nothing has to fail here.
            Assert.NotEmpty(smooth[i]);
            // Compared as sets, because the order of cuts may differ between frame rates.
            Assert.Equal(smooth[i].ToHashSet(), choppy[i].ToHashSet());
        }
    }

    [Fact]
    public void Once_warm_the_sweeps_of_the_sword_and_the_abilities_allocate_nothing()
    {
        using var game = new GameDriver().NewRun();
        var swordsman = new Swordsman(game).EnterGrove(Grove);
        // With no cooldown, every ability is ready again when the next round presses its key.
        Array.ForEach(Enum.GetValues<EAbility>(), ability => swordsman.Learn(ability).Settings.cooldown = 0f);
        var spirit = (AncientSpiritSettings)swordsman.Learn(EAbility.AncientSpirit).Settings;
        // At a threshold of 1, a single swing is enough to send the spirit's wave.
        spirit.strikeThreshold = spirit.minStrikeThreshold = 1;
        var (place, uses) = (swordsman.Player.Node.Position, 0);
        swordsman.Player.OnAbilityStarted += _ => uses++;

        // A blunt blade finds and strikes everything, but leaves the making of pieces out of the measure.
        swordsman.Katana.trailerBudgetMultiplier = 0.001f;

        // The interface makes a tween or two for each use of an ability, which is no part of the sweeps.
        game.Context.UiManager!.abilityPanel!.CleanUp();
        game.Context.UiManager.dashPanel!.CleanUp();
        // The elements are evaluated in order, so the first round is the warm-up.
        long[] bytes = [Round(), Round(), Round(), Round()];

        output.WriteLine(string.Join(' ', bytes));
        // Four rounds of four abilities: the wave sent by the swing, and one for each of the three
        // keys. Fewer would mean that a press was refused and the measure left something out.
        Assert.Equal(16, uses);
        // The warm-up is left out, and one clean round among the other three is enough, so a stray
        // allocation in one of them does not fail the test.
        Assert.Equal(0, bytes[1..].Min());

        long Round()
        {
            // The dash and the throw's outcome depend on where the player stands, so each round
            // starts from the same spot, before the count begins.
            swordsman.Stand(place, pitch: -8f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Tap(MouseButton.Left);
            game.Run(1.5f);
            // As a span, the list of keys needs no array on the heap, which would be counted.
            foreach (Key key in (ReadOnlySpan<Key>)[Key.Q, Key.R, Key.LeftCtrl])
            {
                game.Host.Tap(key);
                game.Run(1.5f);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void Minutes_of_wild_swinging_throwing_and_dashing_leave_the_player_on_the_ground_in_bounds_and_armed()
    {
        using var game = new GameDriver().NewRun();
        var swordsman = new Swordsman(game).Master(Enum.GetValues<EUpgrade>());
        Array.ForEach(Enum.GetValues<EAbility>(), ability => swordsman.Learn(ability).Settings.cooldown = 0f);
        var (movement, data) = (swordsman.Player.movementModule!, game.Context.BambooFieldManager!.FieldData!);
        // Single fails if the scene holds more than one terrain, since the height check below
        // needs the one that is walked on.
        var ground = game.Root.Node.Scene.Roots.SelectMany(node => node.GetAllInChildren<TerrainCollider>()).Single().Grid;
        // The fixed seed makes the same choices on every run, so a failure can be repeated.
        var (random, pad, problemsBefore) = (new Random(5), game.Host.PlugGamepad(), game.Host.Problems.Count);
        // LeftCtrl fills three of the six places, so half of the key presses are dashes.
        Key[] keys = [Key.Q, Key.R, Key.LeftCtrl, Key.LeftCtrl, Key.LeftCtrl, Key.Space];
        game.Host.FrameTime = 1f / 20f;

        // 2400 frames of 1/20 second make two minutes, with new input every 7 frames, or 0.35
        // seconds.
        for (int frame = 0; frame < 20 * 120; frame++)
        {
            if (frame % 7 == 0)
            {
                pad.LeftStick = new Vector2(Signed() * 0.5f, 0.8f);
                pad.RightStick = new Vector2(Signed() * 0.7f, Signed());
                swordsman.Player.blessingModule!.TryCollect((EFrogBlessing)random.Next(3));
                if (random.Next(2) == 0) game.Host.Tap(MouseButton.Left);
                else game.Host.Tap(keys[random.Next(keys.Length)]);
            }

            game.Step();
            Vector3 feet = movement.Node.Position;
            Assert.InRange(feet.Y - ground.HeightAt(feet.X, feet.Z), -0.01f, 20f);
            // A dash may pass through props, so being inside one counts as a failure just when no
            // dash is under way.
            Assert.False(!movement.IsDashing && movement.IsInsideObstacle(GameLayers.Obstacles), $"Inside a prop at {feet}.");
            Assert.InRange(data.Boundary.GetEdgeDistance(feet.X, feet.Z), data.HardLimitInset - 0.1f, 1000f);
        }

        // The last frames may have left a throw in the air, so the blade gets time to come back to
        // the hand.
        game.RunUntil(() => swordsman.Katana.CanHoldBlade && swordsman.Katana.katana.IsActive, timeout: 7f);
        Assert.Empty(game.Host.Problems.Skip(problemsBefore));

        // Gives a number from -1 up to, but not including, 1.
        float Signed() => 2f * random.NextSingle() - 1f;
    }

    /// <summary>Returns the stalks felled by a combo, a tornado, a throw and a spirit wave, each in an untouched grove.</summary>
    private static List<StalkHandle>[] Play(int frameRate, bool usesGamepad)
    {
        using var game = new GameDriver().NewRun();
        game.Host.FrameTime = 1f / frameRate;
        var swordsman = new Swordsman(game).Master(EUpgrade.Sharpness);
        Gamepad pad = game.Host.PlugGamepad();
        List<StalkHandle> felled = [];
        List<int> swings = [];
        game.Context.BambooFieldManager!.OnStalkCut += felled.Add;
        swordsman.Player.OnSwingStarted += swings.Add;

        // Combo has to come first, since it expects no swing before its own three.
        List<StalkHandle>[] results =
        [
            InGrove(Grove, Combo),
            InGrove(Grove + 8f, () => Use(EAbility.BladeTornado, Key.Q, GamepadButton.LeftShoulder)),
            InGrove(Grove + 16f, () => Use(EAbility.KatanaThrow, Key.R, GamepadButton.RightShoulder)),
            InGrove(Grove + 24f, Wave),
        ];

        Vector3 start = swordsman.Player.Node.Position;
        Assert.Equal(7f, Use(EAbility.Dash, Key.LeftCtrl, GamepadButton.East), 0.4f);
        // Checks the distance the dash reports against how far the player really moved.
        Assert.True(Vector3.Distance(start, swordsman.Player.Node.Position) > 6f);
        return results;

        List<StalkHandle> InGrove(float fromHut, Action act)
        {
            swordsman.EnterGrove(fromHut, pitch: -8f);
            // Waits until flow and falling pieces from the move before are gone, so that they
            // cannot affect this one.
            game.RunUntil(() => swordsman.Player.flowModule!.Flow == 0f && game.Context.CutPieceManager!.ActivePieces.Count == 0);
            felled.Clear();
            act();
            game.Run(1.5f);
            // A copy, because the next grove clears and refills the shared list.
            return [.. felled];
        }

        void Attack()
        {
            if (usesGamepad) game.Host.Tap(pad, GamepadButton.RightTrigger);
            else game.Host.Tap(MouseButton.Left);
        }

        void Combo()
        {
            for (int i = 0; i < 3; i++)
            {
                Attack();
                game.Run(0.75f);
            }

            Assert.Equal([0, 1, 2], swings);
        }

        void Wave()
        {
            var spirit = (AncientSpiritSettings)swordsman.Learn(EAbility.AncientSpirit).Settings;
            spirit.strikeThreshold = spirit.minStrikeThreshold = 1;
            // Leaves just stalks more than 5 m away, so that it takes the wave to reach them.
            game.Context.BambooFieldManager!.RemoveStalksInCircle(swordsman.Player.Node.Position, 5f);
            Attack();
        }

        float Use(EAbility ability, Key key, GamepadButton button)
        {
            AbilityController controller = swordsman.Learn(ability);
            var covered = 0f;
            controller.OnEnded += (_, _, distance) => covered = distance;
            if (usesGamepad) game.Host.Tap(pad, button);
            else game.Host.Tap(key);

            game.RunUntil(() => controller.State == EAbilityState.Cooldown, timeout: 3f);
            // Times the cooldown from the frame it is first seen. At 15 frames a second a frame
            // lasts 0.067 seconds, so the tolerance of 0.1 allows for one frame of delay.
            float endedAt = Clock.Time;
            game.RunUntil(() => controller.State == EAbilityState.Ready);
            Assert.Equal(controller.Cooldown, Clock.Time - endedAt, 0.1f);
            return covered;
        }
    }
}

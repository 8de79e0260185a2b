/*
 * Plays a body through fixed spots of generated maps at fixed seeds and frame times, and asserts
 * on the glitches a BodyWatch collects along the way. The replay tests hand keys to a BodyPlayer
 * and hang their own counters on the watch's Trace callback, which reads the movement module as
 * the run goes on, so those counters are final only once Play returns. The sweep tests turn this
 * round: they step the game by hand between Before and After, move the body themselves, and check
 * which glitches the watch names. Positions are tied to map, seed and rate, so a change to any of
 * these makes a row test another situation.
 */
using System.Globalization;
using System.Reflection;
using Lusoveld.Abilities;
using Lusoveld.Content.Models.Props;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Physics;
using Lusoveld.Maps;
using Lusoveld.Player;
using Lusoveld.Tools;
using Lusoveld.Tools.Sweep.Body;
using Xunit.Abstractions;

namespace Lusoveld.Tests.Player;

/// <summary>The body in the places where it used to pop, lurch or hang, played with a player's keys and watched frame by frame.</summary>
public sealed class BodyAmongPropsTests(ITestOutputHelper output)
{
    /// <summary>
    /// The fall speed is private to the movement module, so it is read by reflection under its name
    /// as a string. Renaming the field compiles, but leaves this null, and the first traced frame
    /// then throws.
    /// </summary>
    private static readonly FieldInfo VerticalVelocityField =
        typeof(PlayerMovementModule).GetField("verticalVelocity", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <param name="keys">The keys held, as <see cref="ToStretch"/> reads them, in stretches one after another split by " / ".</param>
    /// <param name="walksOn">Metres that the body must at least come from where it started.</param>
    [Theory]
    [InlineData("a dash into the hut's west wall", EMap.BambooForest, 1, 60, -9.5f, 0f, 5f, 90f, "dash", 2f, 0f)]
    [InlineData("a dash into the hut's west wall", EMap.NettleField, 1, 60, -9f, 0f, 4f, 90f, "dash", 2f, 0f)]
    [InlineData("a dash under the whole floor", EMap.BambooForest, 1, 60, -3.21f, 0f, 4.99f, 90f, "dash", 2f, 0f)]
    [InlineData("a dash into the hut's back wall", EMap.BambooForest, 1, 20, -0.5f, 0f, 9.5f, 180f, "dash", 2f, 0f)]
    [InlineData("a dash into the hut's back wall", EMap.NettleField, 1, 30, 1f, 0f, 9.5f, 185f, "dash", 2f, 0f)]
    [InlineData("an oblique dash into the hut's back wall, which stands out past the floor", EMap.BambooForest, 3, 60, 3.406f, 0f, 12.009f, 195.9f, "dash", 2f, 0f)]
    [InlineData("an oblique dash into the hut's back wall that slows before its rim is over the floor, and runs on into the wall", EMap.BambooForest, 3, 60, 6.573f, 0f, 9.297f, 249.5f, "dash", 2f, 0f)]
    [InlineData("a dash at the porch past the low stone before it, which comes down beside the high one, where the porch's rim reaches lower", EMap.NettleField, 2, 20, 0.023f, 0f, -1.055f, 343.8f, "dash", 2f, 0f)]
    [InlineData("a dash at the porch through the stone lantern before it, beside the steps, which the body is out of short of the porch's rim", EMap.BambooForest, 1, 60, -1.6f, 0f, -3.5f, 0f, "dash", 2f, 0f)]
    [InlineData("a dash at the porch through the stone lantern before it, beside the steps, which the body is out of short of the porch's rim", EMap.NettleField, 1, 30, -1.6f, 0f, -3.5f, 0f, "dash", 2f, 0f)]
    [InlineData("a dash off a pot on the porch into the hut", EMap.BambooForest, 2, 20, 2.412f, 1.125f, 2.82f, 306.2f, "dash", 2f, 0f)]
    [InlineData("a fast dash past the porch's lantern", EMap.BambooForest, 1, 20, -8f, 0f, 2.65f, 100f, "dash", 2f, 0f)]
    [InlineData("a climb onto the porch's lantern", EMap.BambooForest, 3, 60, -3.77f, 0f, 2.65f, 121.6f, "W Shift Space13", 4f, 0f)]
    [InlineData("a climb onto the porch's lantern", EMap.NettleField, 3, 60, -3.77f, 0f, 2.65f, 121.6f, "W Shift Space13", 4f, 0f)]
    [InlineData("a walk into the crease of two boulders", EMap.BambooForest, 1, 60, 18.95f, -0.4f, -19.52f, 267.7f, "W", 4f, 3f)]
    [InlineData("a walk off a boulder into the crease it makes with a stalk at its foot", EMap.NettleField, 1, 60, -12.433f, 1.112f, -2.933f, -21.85f, "W D", 1.5f, 0f)]
    [InlineData("a dash that ends on a stalk", EMap.BambooForest, 1, 60, -30.91f, -1.68f, 20.39f, 0f, "dash", 2f, 0f)]
    [InlineData("a sprint grazing a thin stalk", EMap.NettleField, 1, 20, 41.55f, 3.05f, 39.44f, 0f, "W Shift", 2f, 0f)]
    [InlineData("a dash out past the hard limit among the ancient stalks", EMap.BambooForest, 1, 20, 89.241f, 0.134f, 65.756f, 60f, "dash", 1f, 0f)]
    [InlineData("a dash out past the hard limit among the ancient stalks", EMap.BambooForest, 1, 20, -89.637f, 0.765f, -30.808f, -60f, "dash", 1f, 0f)]
    [InlineData("a dash sliding along one ancient stalk into the next", EMap.BambooForest, 1, 20, 89.241f, 0.134f, 65.756f, 27f, "dash", 1f, 0f)]
    [InlineData("a dash into a crease of the ancient stalks at the hard limit", EMap.BambooForest, 3, 20, -91.56f, -0.71f, -59.38f, 327.5f, "W D Shift dash", 0.65f, 0f)]
    [InlineData("a dash sliding round an ancient stalk and on", EMap.BambooForest, 1, 30, 30.628f, 1.892f, -88.236f, 9.16f, "dash", 1f, 0f)]
    [InlineData("a dash that ends in a stalk wedged against two ancient stalks, whose way straight out leads between them", EMap.BambooForest, 1, 30, -86.687f, 0.633f, -27.681f, 220f, "dash", 1f, 0f)]
    [InlineData("a dash that ends in a stalk wedged against two ancient stalks, whose way straight out leads between them", EMap.NettleField, 1, 30, 82.23f, -0.224f, -70.234f, 57.6f, "dash", 1f, 0f)]
    [InlineData("a dash that ends with the legs in a boulder's flank", EMap.BambooForest, 2, 60, -38.818f, -2.29f, -0.686f, 102.68f, "dash", 2f, 0f)]
    [InlineData("a dash that ends with the legs in a boulder's flank", EMap.BambooForest, 1, 60, -17.679f, -0.145f, -26.49f, 87.2f, "dash", 2f, 0f)]
    [InlineData("a dash that drops off a shrine's top with the legs in its edge", EMap.NettleField, 3, 60, -65.52f, -1.281f, 65.657f, 303.7f, "dash", 2f, 0f)]
    [InlineData("a dash that ends on a rock's shoulder, which the first step slides off", EMap.NettleField, 3, 60, 8.812f, 0f, 3.236f, 39.68f, "dash", 2f, 0f)]
    [InlineData("a walk down off a boulder where it meets another", EMap.BambooForest, 2, 20, -11.667f, -0.506f, -23.67f, 206.9f, "W", 1.2f, 0f)]
    [InlineData("a dash that ends in the narrow gap between two boulders", EMap.NettleField, 3, 20, -8.261f, 0.804f, -76.039f, 347.9f, "dash", 1.5f, 0f)]
    [InlineData("a dash that ends in a stalk standing against a rock, whose way out leads into the rock", EMap.NettleField, 2, 30, -50.721f, -0.569f, -59.609f, 76.25f, "W A Shift dash", 2f, 0f)]
    [InlineData("a dash that ends in a stalk standing against a rock, whose way out leads into the rock", EMap.NettleField, 2, 30, -50.721f, -0.569f, -59.609f, 77f, "W A Shift dash", 2f, 0f)]
    [InlineData("a dash that ends in the narrow gap between two boulders and a stalk", EMap.NettleField, 3, 60, 19.39f, 0.89f, -6.78f, 284.2f, "dash", 2f, 0f)]
    [InlineData("a walk along a steep rock face into the crease it makes with a stalk, which pushes the body back onto the face's rim", EMap.NettleField, 3, 60, -4.963f, -4.099f, 66.541f, 310f, "W", 1.5f, 0f)]
    [InlineData("a walk along a steep rock face into the crease it makes with a stalk, which pushes the body back onto the face's rim", EMap.NettleField, 3, 60, -5.034f, -4.002f, 66.72f, 320f, "W", 1.5f, 0f)]
    [InlineData("a fall onto a boulder's steep face by a stalk at its foot", EMap.BambooForest, 1, 20, 34.492f, 0.9f, -22.113f, 68f, "", 1f, 0f)]
    [InlineData("a fall down a boulder's steep face into a stalk at its foot", EMap.BambooForest, 1, 30, 80.167f, 1.5f, -60.315f, 162f, "", 1f, 0f)]
    [InlineData("a jump that lands by a rock's foot, which shoves the body against a stalk", EMap.NettleField, 2, 30, -29.131f, -0.248f, 15.121f, 292.5f, "W Space1000", 1.5f, 0f)]
    [InlineData("a jump that lands by a rock's foot, which shoves the body against a stalk", EMap.NettleField, 2, 30, -30.24f, -0.114f, 13.58f, 0f, "W Space1000", 1.5f, 0f)]
    [InlineData("a jump onto a boulder's rim, walking along it", EMap.BambooForest, 2, 30, -1.066f, -0.128f, -12.453f, 263.9f, "W Space1000", 1.5f, 0f)]
    [InlineData("a jump into a crease of a rock and a stalk too tight to go down round the stalk by a whole frame's drop", EMap.NettleField, 2, 30, -30.699f, -0.127f, 14.471f, 22.5f, "W Space1000", 1.5f, 0f)]
    [InlineData("a jump onto a boulder's rim, walking along it", EMap.BambooForest, 2, 30, -1.066f, -0.128f, -12.453f, 265f, "W Space1000", 1.5f, 0f)]
    [InlineData("a dash over a boulder's crown and on down its steep far flank", EMap.NettleField, 1, 60, -18.563f, -1.075f, -1.919f, 274.1f, "W D dash", 2f, 0f)]
    [InlineData("a jump by a rock that falls between its face and a stalk", EMap.NettleField, 3, 30, -63.096f, 1.525f, 89.871f, 1.7f, "S D Shift Space6 0.37s / 0.5s", 1f, 0f)]
    [InlineData("a sprint back up a rock's steep face, where it lifts the body in the air against a stalk at its foot", EMap.BambooForest, 1, 20, -45.503f, 0.407f, -35.248f, 54.2f, "A Shift 0.2s / S D Shift", 1.5f, 0f)]
    [InlineData("a walk off the top of a secret's chest into the crease, too narrow for the body, that it makes with the rocks of its nook", EMap.BambooForest, 2, 20, 67.9f, 0.42f, -10.1f, 110f, "W", 1.5f, 0f)]
    [InlineData("a walk into the crease of a steep rock face and a stalk at its foot, and a stop there, the face turning each slide off the stalk along it", EMap.NettleField, 3, 20, -89.405f, -2.1f, 31.673f, 212f, "S A 1.2s / S A Shift 0.52s / A 1.44s / 0.76s", 1f, 0f)]
    [InlineData("a walk into the crease of a steep rock face and a stalk at its foot, and a stop there, the face turning each slide off the stalk along it", EMap.NettleField, 3, 20, -89.405f, -2.1f, 31.673f, 210f, "S A 1.2s / S A Shift 0.52s / A 1.44s / 0.76s", 1f, 0f)]
    [InlineData("a jump back onto a steep rock face by a stalk, where the body comes to stand on the rim and is pressed down the face", EMap.NettleField, 1, 20, -30.183f, -0.186f, 15.192f, 155f, "S A Shift Space1000 0.57s / 0.6s", 1f, 0f)]
    [InlineData("a jump down a steep rock face into a stalk at its foot, where the whole of a frame's fall leads into the stalk", EMap.NettleField, 2, 20, -5.504f, -4.039f, 66.298f, 306f, "W D 0.6s / S D Space12 0.42s / 1s", 1f, 0f)]
    [InlineData("a backward dash out past the hard limit into a corner of the ancient stalks", EMap.NettleField, 3, 20, -87.51f, -2.87f, 26.67f, 48.6f, "S Shift dash", 1.2f, 0f)]
    public void The_body_neither_pops_nor_lurches_nor_hangs_where_it_used_to(
        string what, EMap map, int seed, int rate, float x, float y, float z, float yaw, string keys, float seconds, float walksOn)
    {
        using var game = new GameDriver();
        // The frame time decides how far the body goes between two collision steps: the same speed
        // covers three times as much in a frame at 20 a second as at 60. A row's rate is therefore
        // as much a part of its case as its position.
        game.Host.FrameTime = 1f / rate;
        game.NewRun(seed, new RunSetupDataModel { Map = map.ToString() });
        // Each stretch gets the row's seconds unless it names its own: "A Shift 0.2s / S D Shift"
        // with 1.5 plays 0.2 s and then 1.5 s. Empty keys still split into one stretch, with
        // nothing held, which is how the plain falls are played.
        var stretches = keys.Split(" / ").Select(stretch => ToStretch(stretch, seconds)).ToArray();
        var movement = game.Root.player.movementModule!;
        // The hut's floor is found by its shape: of the boxes whose top lies within a centimetre
        // of the model's floor height, the one with the largest footprint. Without such a box
        // there is nothing to take bounds from, and the test fails here.
        var floor = game.Root.Node.Scene.Roots.SelectMany(node => node.GetAllInChildren<BoxCollider>())
            .Where(box => MathF.Abs(box.Bounds.Max.Y - HutModel.Floor) < 0.01f).MaxBy(box => box.Bounds.Size.X * box.Bounds.Size.Z)!.Bounds;
        // The callback below captures these and carries them from frame to frame. As wasInAir
        // starts false, the first frame is never measured against the placeholder height of 0.
        var (underFloor, beyondFall, wasInAir, lastHeight) = (0, 0f, false, 0f);
        // Null until a frame has been seen, so that the first one is not taken for a body that has
        // not moved.
        var (stuckInAir, lastFeet) = (0, (Vector3?)null);
        var watch = new BodyWatch(game)
        {
            Trace = line =>
            {
                output.WriteLine(line);
                var feet = movement.Node.Position;
                // Extents are half the box's size, so this compares the distance from the centre
                // on each level axis, and leaves height out of it.
                var isOverFloor = MathF.Abs(feet.X - floor.Center.X) < floor.Extents.X && MathF.Abs(feet.Z - floor.Center.Z) < floor.Extents.Z;
                // Each frame with the feet more than a centimetre below the floor's top inside its
                // outline counts, even if the body is out again by the end of the run.
                if (isOverFloor && feet.Y < floor.Max.Y - 0.01f) underFloor++;

                // A body in the air drops no farther in a frame than it falls, however the things it meets turn it aside.
                var fall = -(float)VerticalVelocityField.GetValue(movement)! / rate;
                // The largest excess is kept, not the sum. From a height of 1 m down to 0.65 with
                // a fall of 0.3, it is 0.05, beyond the centimetre allowed at the end. A rising
                // body has a negative fall, which is raised to 0, so that any drop of it counts in
                // full. The frame before must have been in the air, since a step down from the
                // ground is no fall, and dashes are left out.
                if (wasInAir && !movement.IsDashing) beyondFall = MathF.Max(beyondFall, lastHeight - feet.Y - MathF.Max(fall, 0f));
                (wasInAir, lastHeight) = (!movement.IsGrounded, feet.Y);

                // A body in the air falls, or its fall is turned aside; one that does not move at all is held up by something, and
                // stands on it.
                if (!movement.IsGrounded && !movement.IsDashing && lastFeet is { } last && Vector3.Distance(feet, last) < 0.0001f) stuckInAir++;
                // Kept on the ground and in a dash too, so that the first frame in the air is
                // compared with the one just before it and not with where an earlier fall ended.
                lastFeet = feet;
            },
        };

        new BodyPlayer(game, map).Play(new BodyEpisode(what, new Vector3(x, y, z), yaw, stretches), watch);

        // The watch's own findings come first; the counters after it cover what is particular to
        // these places: the hut's floor, the fall and the hang.
        Assert.Empty(watch.Glitches);
        Assert.Equal(0, underFloor);
        // The excess starts at 0 and only grows, so only the upper bound can fail; the lower one
        // just leaves the range open.
        Assert.InRange(beyondFall, float.MinValue, 0.01f);
        Assert.Equal(0, stuckInAir);
        // Measured on the level from the row's start to where the body ends, not along its way.
        // With walksOn at 0 this holds wherever the body stops; the crease of two boulders asks
        // for 3 m, as a body caught there without any glitch would pass all the checks above.
        Assert.InRange((movement.Node.Position - new Vector3(x, y, z)).Flat.Length(), walksOn, 1000f);
    }

    /// <summary>
    /// A dash that ends inside something runs on until it is clear, by one way out, which may turn it once from the way it was going:
    /// sent back the way it came every other frame, it goes to and fro between two ways out, and gives up in the end with the body
    /// still inside, or puts it back.
    /// </summary>
    [Theory]
    [InlineData("a rock's flank behind the hut, whose way straight off a stalk leads far round the rock", EMap.BambooForest, 1, 60, -0.859f, -0.065f, 13.485f, 0.6f, "W D Shift dash")]
    [InlineData("the narrow gap between two boulders and a stalk", EMap.NettleField, 3, 60, 19.39f, 0.89f, -6.78f, 284.2f, "dash")]
    public void The_clearing_run_at_a_dash_s_end_keeps_to_one_way_out(
        string what, EMap map, int seed, int rate, float x, float y, float z, float yaw, string keys)
    {
        using var game = new GameDriver();
        game.Host.FrameTime = 1f / rate;
        game.NewRun(seed, new RunSetupDataModel { Map = map.ToString() });
        var movement = game.Root.player.movementModule!;
        // The move before is kept as well as the place, since a turn shows only between two moves.
        // No place is known at first, and the first move then comes out as zero.
        var (turnsBack, last, lastMove) = (0, (Vector3?)null, Vector3.Zero);
        var watch = new BodyWatch(game)
        {
            Trace = line =>
            {
                output.WriteLine(line);
                var move = (movement.Node.Position - (last ?? movement.Node.Position)).Flat;
                // A dot product below minus half the product of the lengths means a turn of more
                // than 120 degrees: straight back counts, and sliding off at a right angle does
                // not. If either move is zero, both sides are 0 and nothing is counted. Outside a
                // dash the move is stored as zero, so that a dash's first frame is not compared
                // with the walk before it.
                if (movement.IsDashing && Vector3.Dot(move, lastMove) < -0.5f * move.Length() * lastMove.Length()) turnsBack++;
                (last, lastMove) = (movement.Node.Position, movement.IsDashing ? move : Vector3.Zero);
            },
        };

        // These rows name no length of their own, so each plays as a single stretch of two
        // seconds.
        new BodyPlayer(game, map).Play(new BodyEpisode(what, new Vector3(x, y, z), yaw, [ToStretch(keys, 2f)]), watch);

        // One turn is the way out being taken; a second would mean that the body was sent back
        // again.
        Assert.InRange(turnsBack, 0, 1);
        Assert.Empty(watch.Glitches);
    }

    /// <summary>
    /// The keys held in one stretch, as "W D Shift Space6 dash": W, A, S and D, sprinting, a tap of the jump key every so many frames,
    /// and a dash at its start. A length such as "0.4s" among them is the stretch's own, in place of the row's.
    /// </summary>
    private static BodyStretch ToStretch(string keys, float seconds)
    {
        // The order of the words does not matter, as each is looked up by itself. A word that
        // matches nothing is passed over without an error, so a misspelt key is simply not held.
        var held = keys.Split(' ');
        // The number is the count of frames between taps, so "Space13" gives 13, and a bare
        // "Space" fails to parse. With 1000, no second tap comes within a stretch of 1.5 s, which
        // is 45 frames at 30 a second.
        var jump = held.FirstOrDefault(key => key.StartsWith("Space", StringComparison.Ordinal));
        // The ending is tested before the first character is read, so the empty word that empty
        // keys split into never gets indexed.
        var length = held.FirstOrDefault(key => key.EndsWith('s') && char.IsDigit(key[0]));
        // Where both keys of a pair are named, W wins over S and D over A. Numbers are read in the
        // invariant culture, so that "0.57s" means the same on a machine that writes decimals with
        // a comma.
        return new BodyStretch(
            length is null ? seconds : float.Parse(length[..^1], CultureInfo.InvariantCulture),
            held.Contains("W") ? 1 : held.Contains("S") ? -1 : 0,
            held.Contains("D") ? 1 : held.Contains("A") ? -1 : 0,
            held.Contains("Shift"),
            jump is null ? 0 : int.Parse(jump["Space".Length..], CultureInfo.InvariantCulture),
            0f,
            held.Contains("dash"));
    }

    /// <param name="back">Metres against the dash's way that the body is put in the frame that ends it.</param>
    /// <param name="aside">Metres to its right.</param>
    [Theory]
    [InlineData(0f, 2f, true)]
    [InlineData(1f, 0f, true)]
    [InlineData(0f, 0f, false)]
    public void The_sweep_counts_a_dash_s_last_frame_that_puts_the_body_back_whichever_way_as_a_put_back(float back, float aside, bool isPutBack)
    {
        using var game = new GameDriver();
        game.Host.FrameTime = 1f / 60f;
        game.NewRun(1, new RunSetupDataModel { Map = nameof(EMap.BambooForest) });
        var movement = game.Root.player.movementModule!;
        movement.Teleport(new Vector3(-9.5f, 0f, 5f));
        // Half a second lets the body settle after being set down, and the watch is made only
        // afterwards, so that neither the teleport nor the settling is among its glitches.
        game.Run(0.5f);
        var watch = new BodyWatch(game);
        // Both directions are taken once, before the dash, so that back and aside are measured
        // from the same way however the body turns during it.
        var (forward, right) = (movement.Node.Forward.Flat.Normalized, movement.Node.Right.Flat.Normalized);
        movement.BeginDash(new DashSettings());
        movement.SetDashVelocity(forward * 6f);
        // Three whole frames of dashing let the watch see the dash under way before the frame that
        // ends it.
        for (var frame = 0; frame < 3; frame++)
        {
            watch.Before();
            game.Step();
            watch.After();
        }

        // The move, the end of the dash and the step all lie between one Before and After, so that
        // the watch sees them as a single frame. The row with both distances at 0 ends the dash in
        // the same manner without moving the body, and shows that the end alone is not counted.
        watch.Before();
        movement.Teleport(movement.Node.Position - forward * back + right * aside);
        movement.EndDash(forward * 4f);
        game.Step();
        watch.After();

        // A glitch's text closes with a detail after its last space, which is cut off to leave its
        // kind. The whole list is compared, so a put back that was also reported as something else
        // would fail.
        Assert.Equal(isPutBack ? [BodyWatch.PutBack] : [], watch.Glitches.Select(glitch => glitch[..glitch.LastIndexOf(' ')]));
    }

    /// <summary>
    /// A dash that ends deep in a boulder among stalks is put back to where it was last clear, here across a thicket: set down there,
    /// the body does not go the way between, and passes through no stalk's reach on it. The same jump on foot does.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sweep_counts_a_put_back_across_stalks_as_no_pass_through_them(bool isDashing)
    {
        using var game = new GameDriver();
        game.Host.FrameTime = 1f / 20f;
        game.NewRun(1, new RunSetupDataModel { Map = nameof(EMap.NettleField) });
        var movement = game.Root.player.movementModule!;
        movement.Teleport(new Vector3(-4.934f, -0.062f, -13.528f));
        game.Run(0.5f);
        var watch = new BodyWatch(game);
        // This and the end of the dash below are all that sets the two rows apart; the jump and
        // the frames are the same, so a different result comes from the dash alone.
        if (isDashing)
        {
            movement.BeginDash(new DashSettings());
            movement.SetDashVelocity(movement.Node.Forward.Flat.Normalized);
        }

        for (var frame = 0; frame < 2; frame++)
        {
            watch.Before();
            game.Step();
            watch.After();
        }

        watch.Before();
        // About 7.2 m on the level from where the body was first set down, within one frame of a
        // twentieth of a second.
        movement.Teleport(new Vector3(-11.675f, -0.496f, -11.101f));
        // The dash ends after the move and before the step, so that the move still belongs to it.
        if (isDashing) movement.EndDash(Vector3.Zero);
        game.Step();
        watch.After();

        // On foot the one jump must be reported under three kinds at once; ending a dash, it must
        // be reported under a single one.
        string[] expected = isDashing ? [BodyWatch.PutBack] : [BodyWatch.Lurch, BodyWatch.TooFast, BodyWatch.ThroughStalk];
        // Both sides are sorted, so the order of reporting is free, but a missing, extra or
        // repeated kind still fails.
        Assert.Equal(expected.Order(), watch.Glitches.Select(glitch => glitch[..glitch.LastIndexOf(' ')]).Order());
    }

    /// <param name="aside">Metres to its right that the body is put after a frame's step.</param>
    /// <param name="up">Metres back up, as a fall turned aside by a steep face drops less. The step falls about half a metre.</param>
    [Theory]
    [InlineData(true, 0.2f, 0.25f, false)]
    [InlineData(true, 0.3f, 0f, true)]
    [InlineData(true, 0.3f, 0.4f, true)]
    [InlineData(false, 0.3f, 0f, true)]
    public void The_sweep_counts_a_fall_turned_aside_as_no_lurch_but_a_shove_aside_as_one(bool isFalling, float aside, float up, bool isLurch)
    {
        using var game = new GameDriver();
        game.Host.FrameTime = 1f / 20f;
        game.NewRun(1, new RunSetupDataModel { Map = nameof(EMap.BambooForest) });
        var movement = game.Root.player.movementModule!;
        movement.Teleport(new Vector3(-20f, 0f, 0f));
        game.Run(0.5f);
        // Lifted only after it has settled, the body then has 0.4 s, eight frames, to gather
        // speed, so that the watched frame is one in the middle of a fall. The row on foot waits
        // just as long.
        if (isFalling) movement.Teleport(movement.Node.Position + Vector3.Up * 3f);
        game.Run(0.4f);
        var watch = new BodyWatch(game);

        watch.Before();
        game.Step();
        // The body is moved after the step but before After, so that the shove looks like part of
        // what the step did. With a drop of half a metre, 0.2 aside and 0.25 up leave a move of
        // about 0.32 m, and so do 0.3 aside and 0.4 up; yet only the second is a lurch, so the
        // length of the move alone cannot decide it.
        movement.Node.Position += movement.Node.Right.Flat.Normalized * aside + Vector3.Up * up;
        watch.After();

        Assert.Equal(isLurch, watch.Glitches.Any(glitch => glitch.StartsWith(BodyWatch.Lurch, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Standing is shown in two ways: the body never lands anew while it pushes into the crease, as
    /// one that kept losing the ground would, and a jump from there gains real height.
    /// </summary>
    [Theory]
    [InlineData(EMap.BambooForest, 1, 34.492f, 0.9f, -22.113f, 270f)]
    [InlineData(EMap.BambooForest, 1, 34.492f, 0.9f, -22.113f, 180f)]
    [InlineData(EMap.NettleField, 2, -30.699f, -0.127f, 14.471f, 22.5f)]
    public void A_body_walking_into_the_crease_of_a_rock_and_a_stalk_stands_on_the_ground_there_and_can_jump(
        EMap map, int seed, float x, float y, float z, float yaw)
    {
        using var game = new GameDriver();
        game.Host.FrameTime = 1f / 30f;
        game.NewRun(seed, new RunSetupDataModel { Map = map.ToString() });
        var movement = game.Root.player.movementModule!;
        // The extremes start at the far ends of the range, so a run that never reaches its 45th
        // frame gives a hugely negative rise and fails, where zeros might have hidden it.
        var (frames, landings, lowest, highest) = (0, 0, float.MaxValue, float.MinValue);
        // A landing before the first traced frame belongs to the body being set down, and is left
        // out.
        movement.OnLanded += _ => landings += frames > 0 ? 1 : 0;
        var watch = new BodyWatch(game)
        {
            Trace = line =>
            {
                output.WriteLine(line);
                frames++;
                // At 30 frames a second the walk of 1.5 s ends with frame 45, so this is the
                // height that the jump starts from; only later frames count towards its top.
                if (frames == 45) lowest = movement.Node.Position.Y;
                if (frames > 45) highest = MathF.Max(highest, movement.Node.Position.Y);
            },
        };

        // It walks on into the crease for a second and a half, and then jumps, still walking.
        BodyStretch[] stretches = [new(1.5f, 1, 0, false, 0, 0f, false), new(0.5f, 1, 0, false, 1000, 0f, false)];
        new BodyPlayer(game, map).Play(new BodyEpisode("the crease of a rock and a stalk", new Vector3(x, y, z), yaw, stretches), watch);

        // The half second after the walk is covered too, so the body must not have come down from
        // its jump by the end.
        Assert.Equal(0, landings);
        // Half a metre is more than a nudge up the rock would give, and the 2 m above it catch a
        // body thrown out of the crease.
        Assert.InRange(highest - lowest, 0.5f, 2f);
    }
}

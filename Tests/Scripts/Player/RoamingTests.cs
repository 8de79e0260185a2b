/*
 * Plays the whole game through GameDriver to check that the player holds up on the real map. One
 * test steers a gamepad at random around the props and compares the player's position after each
 * frame with the terrain, the obstacles and the field's boundary. The other saves a run, reloads
 * it and compares place and view.
 */
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Player;

public class RoamingTests
{
    [Theory]
    [InlineData(15)]
    [InlineData(60)]
    public void Random_running_and_jumping_all_over_the_real_map_stays_above_ground_out_of_props_and_inside_the_limit(int frameRate)
    {
        using var game = new GameDriver().NewRun();
        var (movement, data) = (game.Root.player.movementModule!, game.Context.BambooFieldManager!.FieldData!);
        var colliders = game.Root.Node.Scene.Roots.SelectMany(node => node.GetAllInChildren<Collider>()).ToList();
        var ground = colliders.OfType<TerrainCollider>().Single().Grid;
        var props = colliders.FindAll(prop => !prop.IsTrigger && GameLayers.Obstacles.Contains(prop.Node.Layer) && !data.Boundary.IsAncient(prop.Bounds.Center));
        // The frame rate doubles as the seed, so a failing case draws the same random numbers when
        // it is run again.
        var (random, pad) = (new Random(frameRate), game.Host.PlugGamepad());
        game.Host.FrameTime = 1f / frameRate;
        game.Host.Press(Key.LeftShift);
        var problemsBefore = game.Host.Problems.Count;

        for (var visit = 0; visit < 40; visit++)
        {
            var prop = props[random.Next(props.Count)].Bounds;
            movement.Teleport(prop.Center with { Y = prop.Max.Y + 4f });
            for (var frame = 0; frame < 3 * frameRate; frame++)
            {
                // Steers three times a second at either rate: 15 / 3 gives 5 frames, 60 / 3 gives
                // 20. A rate below 3 would make the divisor zero.
                if (frame % (frameRate / 3) == 0)
                {
                    // Mostly back at the prop, to give it every chance to let the player in.
                    var toProp = movement.Node.InverseTransformDirection(prop.Center - movement.Node.Position).XZ.Normalized;
                    pad.LeftStick = toProp * 0.7f + new Vector2(Signed(), Signed());
                    pad.RightStick = new Vector2(Signed(), Signed());
                    if (random.Next(3) == 0) game.Host.Tap(Key.Space);
                }

                game.Step();
                var feet = movement.Node.Position;
                Assert.InRange(feet.Y - ground.HeightAt(feet.X, feet.Z), -0.001f, 20f);
                // Frame 0 is exempt because the teleport picks a spot by this prop's bounds alone,
                // and a neighbouring prop may reach into it.
                Assert.False(frame > 0 && movement.IsInsideObstacle(GameLayers.Obstacles), $"Inside a prop at {feet}.");
                Assert.InRange(data.Boundary.GetEdgeDistance(feet.X, feet.Z), data.HardLimitInset - 0.1f, 1000f);
            }
        }

        Assert.Empty(game.Host.Problems.Skip(problemsBefore));

        float Signed() => 2f * random.NextSingle() - 1f;
    }

    [Fact]
    public void A_saved_run_goes_on_from_the_same_place_and_view_without_the_intro()
    {
        // With the intro left on, the check after the reload can tell a continued run from a fresh
        // one.
        using var game = new GameDriver { SkipsIntro = false }.NewRun();
        game.Root.player.introModule!.Skip();
        game.Host.MoveMouse(new Vector2(500f, -80f));
        game.Host.Press(Key.W);
        game.Run(0.5f);
        game.Host.Release(Key.W);
        // Half a second without input lets the walk die out before the position is noted.
        game.Run(0.5f);
        var (position, look) = (game.Root.player.Node.Position, game.Root.player.cameraModule!.cameraPitch.Forward);

        var player = game.SaveAndReload().Root.player;

        Assert.False(player.introModule!.IsPlaying || player.IsInputBlocked);
        Assert.InRange(Vector3.Distance(position, player.Node.Position), 0f, 0.001f);
        Assert.InRange(Vector3.Angle(look, player.cameraModule!.cameraPitch.Forward), 0f, 0.01f);
    }
}

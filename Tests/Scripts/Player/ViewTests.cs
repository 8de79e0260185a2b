/*
 * Checks how the player's view answers to the mouse, the stick, hits, settings, the intro and
 * stillness. Most tests build a PlayerYard, feed it input through the host or call a module
 * directly, and then compare the aim with the pose and field of view of the camera itself. The
 * yard's constructor starts the player and steps two frames, so whatever must be in place at the
 * start goes in through tune. The test of the settings runs the whole game instead.
 */
using Lusoveld.Engine.Input;
using Lusoveld.Player;
using Lusoveld.Tools;
using Ostrum.GameSettings;

namespace Lusoveld.Tests.Player;

public class ViewTests
{
    [Fact]
    public void The_mouse_turns_by_distance_and_the_stick_by_real_time_within_the_pitch_limits()
    {
        using var yard = new PlayerYard();
        yard.Host.MoveMouse(new Vector2(-300f, 100f));
        yard.Host.Step(5);
        // The yard turns 0.1 degrees per unit of mouse travel, so (-300, 100) gives (-30, -10),
        // and the five frames must not apply it more than once. A negative pitch looks up. The
        // save holds the same yaw wrapped into a full turn: -30 + 360 = 330.
        Assert.Equal(new Vector2(-30f, -10f), yard.View.LookAngles);
        Assert.True(yard.Camera.Node.Forward is { X: < 0f, Y: > 0f });
        Assert.Equal(330f, yard.Save().Yaw);

        yard.Host.MoveMouse(new Vector2(0f, -5000f));
        yard.Host.Step();
        Clock.TimeScale = 0.1f;
        yard.Host.PlugGamepad().RightStick = Vector2.UnitX;
        yard.Host.Run(1f);
        // A full stick turns 160 degrees in the second, from -30 to 130. Had it followed the
        // slowed clock, it would have turned about 16. The mouse asked for a pitch of 490, which
        // stops at 85.
        Assert.Equal(130f, yard.View.LookAngles.X, 0.1f);
        Assert.Equal(85f, yard.View.LookAngles.Y);
    }

    [Fact]
    public void Bob_shake_and_kicks_move_the_camera_but_not_the_aim_freeze_in_a_pause_and_die_away()
    {
        using var yard = new PlayerYard();
        yard.View.AddKick(5f, 0f);
        yard.View.AddTrauma(0.3f);
        yard.Host.Press(Key.W);
        yard.Host.Step(3);
        Assert.True(yard.Camera.Node.Forward.Y > 0.03f);
        // The kick tilts the camera node, while cameraPitch, which carries the aim, must stay
        // exactly level.
        Assert.Equal(Vector3.Forward, yard.View.cameraPitch.Forward);

        yard.Cutting.Time.SetPaused(true);
        var frozen = (yard.Camera.Node.Position, yard.Camera.Node.Rotation);
        yard.Host.Run(0.5f);
        Assert.Equal(frozen, (yard.Camera.Node.Position, yard.Camera.Node.Rotation));

        yard.Cutting.Time.SetPaused(false);
        yard.Host.Release(Key.W);
        yard.Host.Run(2f);
        // With the key up and two seconds gone, the camera must be back at eye height, 1.65 above
        // the feet, with no tilt left.
        Assert.InRange(Vector3.Distance(yard.Feet + Vector3.Up * 1.65f, yard.Camera.Node.Position), 0f, 0.0001f);
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, yard.Camera.Node.Rotation), 0f, 0.01f);
    }

    [Fact]
    public void The_players_settings_reach_the_view_as_they_change()
    {
        using var game = new GameDriver().NewRun();
        var (view, camera) = (game.Root.player.cameraModule!, game.Context.MainCamera!);
        Assert.Equal(65f, camera.FieldOfView);

        game.ChangeSettings(settings => (settings.Graphics.FieldOfView, settings.General.InvertLookY, settings.General.HitShake) = (90f, true, HitShakeLevel.Off));
        game.Host.MoveMouse(new Vector2(0f, 100f));
        game.Run(2f);
        Assert.Equal(90f, camera.FieldOfView, 0.01f);
        // Inverted, the same upward mouse move gives a positive pitch. The game's scale here is
        // 0.15 degrees per unit, so 100 units make 15.
        Assert.Equal(15f, view.LookAngles.Y, 0.001f);

        view.AddHitKick(5f, 5f);
        view.AddHitTrauma(1f);
        game.Step();
        Assert.Equal(Quaternion.Identity, view.cameraShakeRoot.LocalRotation);
    }

    [Fact]
    public void A_kickback_peaks_at_a_fifth_of_its_time_and_leaves_nothing_behind()
    {
        using var yard = new PlayerYard();
        yard.View.AddKickback(0.1f, 8f, 1f);
        // A kickback with no duration must add nothing; otherwise its 5 metres and 50 degrees
        // would swamp the sums below.
        yard.View.AddKickback(5f, 50f, 0f);

        yard.Host.Run(0.2f);
        // At 0.2 of its 1 second the first kickback is at its full size: 75 + 8 = 83 degrees, and
        // 0.1 metres back from -3.
        Assert.Equal(83f, yard.Camera.FieldOfView, 0.01f);
        Assert.Equal(-3.1f, yard.Camera.Node.Position.Z, 0.001f);

        yard.Host.Run(0.85f);
        // By 1.05 seconds it is over, and the values must match exactly, with no remainder.
        Assert.Equal((75f, -3f), (yard.Camera.FieldOfView, yard.Camera.Node.Position.Z));
    }

    [Fact]
    public void Turning_toward_a_point_takes_the_short_way_and_comes_to_rest_on_it()
    {
        using var yard = new PlayerYard(tune: yard => yard.Saved.Yaw = 350f);
        var point = yard.Camera.Node.Position + new Vector3(1f, -1f, 1f);

        yard.View.TurnToward(point, 20f);
        // The point lies at yaw 45, which from 350 is 55 degrees onward as 405. Yaw and pitch each
        // move by up to 20 a call, and yaw runs past 360 rather than wrapping.
        Assert.Equal(new Vector2(370f, 20f), yard.View.LookAngles);
        // Yaw goes 390, then 405, while pitch stops near 35.3. The last call has nothing left to
        // turn and must not overshoot.
        for (var i = 0; i < 3; i++) yard.View.TurnToward(point, 20f);
        Assert.InRange(Vector3.Angle(yard.Camera.Node.Forward, new Vector3(1f, -1f, 1f)), 0f, 0.01f);
    }

    [Fact]
    public void A_fresh_run_flies_down_to_the_eyes_without_a_jump_and_only_then_takes_input()
    {
        using var yard = new PlayerYard(tune: yard => yard.Saved.HasState = false);
        // The count starts at 2 for the frames the yard's constructor has already stepped.
        var (intro, camera, frames) = (yard.Player.introModule!, yard.Camera.Node, 2);
        Assert.InRange(Vector3.Distance(Vector3.Up * 1.65f + intro.settings.StartOffset, camera.Position), 0f, 0.05f);
        yard.Host.Press(Key.W);

        for (; intro.IsPlaying; frames++)
        {
            var (position, rotation, fov) = (camera.Position, camera.Rotation, yard.Camera.FieldOfView);
            yard.Host.Step();
            // W is held throughout, so this proves that input is ignored, up to and including the
            // frame in which the intro ends. That frame also goes through the limits below, which
            // would catch a jump at the handover.
            Assert.Equal(Vector3.Zero, yard.Feet);
            Assert.InRange(Vector3.Distance(position, camera.Position), 0f, 0.6f);
            Assert.InRange(Quaternion.Angle(rotation, camera.Rotation), 0f, 1f);
            Assert.InRange(yard.Camera.FieldOfView - fov, -1f, 1f);
        }

        Assert.InRange(frames, 390, 391);
        yard.Host.Run(0.5f);
        Assert.True(yard.Feet.Z > 1f && !yard.View.IsCameraDetached);
    }

    [Fact]
    public void Skipping_the_intro_hands_over_at_once_and_only_once()
    {
        using var yard = new PlayerYard(tune: yard => yard.Saved.HasState = false);
        var finished = 0;
        yard.Player.introModule!.OnIntroFinished += () => finished++;

        yard.Player.introModule.Skip();
        yard.Player.introModule.Skip();
        yard.Host.Step(3);

        Assert.Equal((1, false, Vector3.Up * 1.65f, 75f), (finished, yard.Player.IsInputBlocked, yard.Camera.Node.Position, yard.Camera.FieldOfView));
    }

    [Fact]
    public void Without_a_camera_module_the_intro_ends_before_it_begins()
    {
        var finished = 0;
        using var yard = new PlayerYard(tune: yard =>
        {
            (yard.Saved.HasState, yard.Player.cameraModule) = (false, null);
            // The intro ends while the constructor is still running, so a handler added afterwards
            // would miss the event.
            yard.Player.introModule!.OnIntroFinished += () => finished++;
        });

        Assert.Equal((1, false), (finished, yard.Player.IsInputBlocked));
        Assert.False(yard.Player.TryGetModule<PlayerCameraModule>(out _));
        Assert.StartsWith("[PlayerIntroModule] The player has no PlayerCameraModule", Assert.Single(yard.Host.Problems));
    }

    [Fact]
    public void A_minute_of_stillness_seats_the_player_until_a_glance_or_a_panel()
    {
        using var yard = new PlayerYard();
        var meditation = yard.Player.meditationModule!;
        yard.Host.FrameTime = 0.1f;

        yard.Host.Run(59f);
        // The glance restarts the wait: 118 seconds pass in all, but no stretch of stillness
        // reaches 60.
        yard.Host.MoveMouse(new Vector2(30f, 0f));
        yard.Host.Run(59f);
        Assert.False(meditation.IsMeditating);

        // This makes 63 seconds since the glance, enough to pass the minute and finish sitting
        // down.
        yard.Host.Run(4f);
        Assert.Equal(0.9f, yard.Camera.Node.Position.Y, 0.001f);
        Assert.Equal(1f, meditation.meditationVolume!.Weight);

        yard.Host.MoveMouse(new Vector2(0f, 30f));
        yard.Host.Run(0.2f);
        Assert.False(meditation.IsMeditating);
        // A glance lets the effect fade, so it is caught partway after 0.2 seconds. Blocking
        // input, below, clears it at once, without a frame in between.
        Assert.InRange(meditation.meditationVolume.Weight, 0.1f, 0.9f);

        yard.Host.Run(63f);
        yard.Player.SetInputBlocked(true);
        Assert.Equal((false, 0f), (meditation.IsMeditating, meditation.meditationVolume.Weight));
    }
}

/*
 * Puts the player at an episode's start, then turns its stretches into key presses and mouse
 * motion, frame by frame. The watch sees the stretches and the end of a last dash, but not the
 * settling before them. The held set carries keys from one stretch to the next, so every press and
 * release must go through Hold.
 */
using Lusoveld.Abilities;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Maps;
using Lusoveld.Player;
using Lusoveld.Progression;

namespace Lusoveld.Tools.Sweep.Body;

/// <summary>Plays body episodes in one running game with the keys a player would press, and shows the watch every frame.</summary>
internal sealed class BodyPlayer
{
    private const float SettleSeconds = 0.5f;
    private const float MaxDashWait = 3f;
    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D, Key.LeftShift, Key.Space, Key.LeftCtrl];

    private readonly GameDriver game;
    private readonly AbilityController dash;
    private readonly HashSet<Key> held = [];

    public BodyPlayer(GameDriver game, EMap map)
    {
        this.game = game;
        var swordsman = new Swordsman(game).Master(EUpgrade.DashCooldown);
        dash = swordsman.Learn(EAbility.Dash);
        game.Context.UiManager!.noticePanel!.tutorialSteps = [];
        Places = new BodyPlaces(game, map);
    }

    public BodyPlaces Places { get; }

    private PlayerMovementModule Movement => game.Root.player.movementModule!;

    public void Play(BodyEpisode episode, BodyWatch watch)
    {
        ReleaseAll();
        // A dash left over from the last episode must end before the teleport, or it could carry
        // the body off its new start.
        game.RunUntil(() => !Movement.IsDashing, MaxDashWait);
        Movement.Teleport(episode.Start);
        game.Root.player.cameraModule!.ApplyDataModel(new PlayerDataModel { Yaw = episode.Yaw, Pitch = 0f });
        game.Run(SettleSeconds);

        foreach (var stretch in episode.Stretches) Play(stretch, watch);

        ReleaseAll();
        // Keeps watching with no keys held until a dash under way ends, for at most MaxDashWait
        // seconds of game time.
        for (var waited = 0f; Movement.IsDashing && waited < MaxDashWait; waited += game.Host.FrameTime) Step(watch);
    }

    private void Play(BodyStretch stretch, BodyWatch watch)
    {
        Hold(Key.W, stretch.Forward > 0);
        Hold(Key.S, stretch.Forward < 0);
        Hold(Key.D, stretch.Right > 0);
        Hold(Key.A, stretch.Right < 0);
        Hold(Key.LeftShift, stretch.Sprints);
        // At 60 frames a second 0.2 seconds makes 12 frames; even the shortest stretch gets one.
        var frames = Math.Max(1, (int)MathF.Round(stretch.Seconds / game.Host.FrameTime));
        for (var frame = 0; frame < frames; frame++)
        {
            // With JumpEvery at 6, Space goes down on frames 0, 6 and 12 and up on the frame after
            // each.
            Hold(Key.Space, stretch.JumpEvery > 0 && frame % stretch.JumpEvery == 0);
            Hold(Key.LeftCtrl, stretch.Dashes && frame == 0 && dash.CanActivate);
            if (stretch.Turn != 0f) game.Host.MoveMouse(new Vector2(stretch.Turn, 0f));
            Step(watch);
        }
    }

    private void Step(BodyWatch watch)
    {
        watch.Before();
        game.Step();
        watch.After();
    }

    private void Hold(Key key, bool isDown)
    {
        // Add and Remove return false when nothing changes, so the host gets one press and one
        // release for each hold.
        if (isDown && held.Add(key)) game.Host.Press(key);
        else if (!isDown && held.Remove(key)) game.Host.Release(key);
    }

    private void ReleaseAll()
    {
        foreach (var key in Keys) Hold(key, false);
    }
}

/*
 * Plays a scripted list of block, unblock, open and close steps against a running game, then moves
 * the mouse and checks whether the view turns. Control is judged by the camera's yaw and not by a
 * flag, so the panels and the sequence's hold are tested through what the player would notice.
 */
using Lusoveld.Tools;
using Lusoveld.UI;

namespace Lusoveld.Tests.Player;

public class ControlTests
{
    /// <summary>Steps: "block" and "unblock" are a scripted sequence's hold on the player; "pause" and "settings" open those panels, "close" shuts the top one.</summary>
    [Theory]
    [InlineData("block block unblock", true)]
    [InlineData("pause unblock", false)]
    [InlineData("pause block close", false)]
    [InlineData("pause block close unblock", true)]
    [InlineData("block pause unblock", false)]
    [InlineData("block pause unblock close", true)]
    [InlineData("pause settings close", false)]
    [InlineData("pause settings close close", true)]
    public void The_player_looks_around_only_with_no_panel_open_and_no_sequence_holding_him(string steps, bool hasControl)
    {
        using var game = new GameDriver().NewRun();
        var (player, panels) = (game.Root.player, game.Context.UiManager!);
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "block" or "unblock":
                    // The hold is a switch and not a count: "block block unblock" gives control
                    // back after a single unblock.
                    player.SetInputBlocked(step == "block");
                    break;
                case "pause" or "settings":
                    panels.TriggerPanel(step == "pause" ? EUiPanel.PauseMenu : EUiPanel.Settings);
                    break;
                default:
                    Assert.True(panels.TryCloseTopPanel());
                    break;
            }

            game.Run(0.25f);
        }

        var yaw = player.cameraModule!.LookAngles.X;
        game.Host.MoveMouse(new Vector2(100f, 0f));
        game.Run(0.1f);

        // With control, 100 units of mouse travel add 15 to the yaw, or 0.15 a unit; without it
        // the yaw must stay.
        Assert.Equal(hasControl ? 15f : 0f, player.cameraModule.LookAngles.X - yaw, 0.01f);
    }
}

/*
 * Checks the static register of developer keys and its sense of when the player is typing. The
 * register outlives a test, so each test resets it first.
 */
using Lusoveld.Dev;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Tests.Screens;

namespace Lusoveld.Tests.Dev;

public sealed class DevKeysTests
{
    [Fact]
    public void An_owner_takes_all_its_keys_with_it_and_groups_keep_their_first_order()
    {
        DevKeys.ResetStatics();
        var (overlay, capture) = (new object(), new object());
        DevKeys.Add(overlay, "Debug", Key.F3, "Stats");
        DevKeys.Add(capture, "Capture", Key.LeftBracket, "Slower");
        DevKeys.Add(overlay, "Debug", Key.F3, "Stats");
        List<string> groups = ["stale"];
        DevKeys.GetGroups(groups);
        Assert.Equal(["Debug", "Capture"], groups);

        DevKeys.Remove(overlay);
        DevKeys.Remove(overlay);
        Assert.Equal("[", Assert.Single(DevKeys.All).Keys);
        // Five calls since the reset: three adds and two removes. The repeated add and the remove
        // that finds nothing left count as well.
        Assert.Equal(5, DevKeys.Version);
    }

    [Fact]
    public void The_player_is_typing_from_a_click_in_a_text_field_until_enter()
    {
        using var host = new TestHost().Start(DevKeys.ResetStatics);
        var screen = new SampleScreen("en");
        host.Step(2);
        Assert.False(DevKeys.IsTyping);

        host.Click(screen.Seed.Rect.ScreenBounds.Center);
        Assert.True(DevKeys.IsTyping);

        host.Tap(Key.Enter);
        Assert.False(DevKeys.IsTyping);
    }
}

using Lusoveld.Dev;
using Lusoveld.Engine.Input;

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
        Assert.Equal(5, DevKeys.Version);
    }
}

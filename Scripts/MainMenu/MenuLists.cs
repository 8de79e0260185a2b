using Lusoveld.Core.GameState;
using Lusoveld.Katana;
using Lusoveld.Vows;

namespace Lusoveld.MainMenu;

/// <summary>What the menu's panels share in making and refreshing their lists.</summary>
internal static class MenuLists
{
    /// <summary>Builds a template as the last child of a list.</summary>
    public static T AddRow<T>(Func<T> template, Node parent, string name) where T : Component
    {
        var row = Node.Build(template, parent);
        row.Node.Name = name;
        return row;
    }

    /// <summary>Grants whatever has been earned since the last visit, and saves if there was anything.</summary>
    public static void ApplyEarnedUnlocks(VowSettings vows, KatanaSkinSettings? skins)
    {
        var profile = SaveManager.Profile;
        if (vows.UnlockEarned(profile) + (skins?.UnlockEarned(profile) ?? 0) > 0) SaveManager.SaveProfile();
    }
}

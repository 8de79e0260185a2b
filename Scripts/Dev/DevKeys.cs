using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;

namespace Lusoveld.Dev;

/// <summary>The keys that developer tools are listening to, so that the debug overlay can list them.</summary>
public static class DevKeys
{
    /// <summary>The group that the stats overlay shows, whoever owns its entries.</summary>
    public const string CheatGroup = "Cheats";

    private static readonly List<DevKey> entries = [];
    private static int typingFrame = -1;
    private static bool isTyping;

    public static IReadOnlyList<DevKey> All => entries;

    /// <summary>Rises with every addition and removal, so that an overlay knows when to rebuild its text.</summary>
    public static int Version { get; private set; }

    /// <summary>Whether a text field has the keyboard; every developer key is ignored while one does.</summary>
    public static bool IsTyping
    {
        get
        {
            if (typingFrame != Clock.Frame)
            {
                typingFrame = Clock.Frame;
                isTyping = UiEvents.Selected?.Get<TextField>() is { IsEditing: true };
            }

            return isTyping;
        }
    }

    public static void Add(object owner, string group, Key key, string description) => Add(owner, group, GetName(key), description);

    public static void Add(object owner, string group, string keys, string description)
    {
        entries.Add(new DevKey(owner, group, keys, description));
        Version++;
    }

    public static void Remove(object owner)
    {
        entries.RemoveAll(entry => ReferenceEquals(entry.Owner, owner));
        Version++;
    }

    public static string GetName(Key key) => key switch
    {
        Key.None => "(not set)",
        Key.Backquote => "`",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        _ => key.ToString(),
    };

    /// <summary>Fills the list with the groups, in the order of their first entries.</summary>
    public static void GetGroups(List<string> groups)
    {
        groups.Clear();
        groups.AddRange(entries.Select(entry => entry.Group).Distinct());
    }

    internal static void ResetStatics()
    {
        entries.Clear();
        Version = 0;
        typingFrame = -1;
    }
}

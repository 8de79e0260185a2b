/*
 * Holds the default panda names and hands them out by index, leaving the choice of index to the
 * caller.
 */
namespace Lusoveld.Pandas;

/// <summary>The names pandas come with.</summary>
public sealed class PandaNameSettings : Asset
{
    internal string[] names =
    [
        "Mochi", "Bao", "Tofu", "Dango", "Kuma", "Momo", "Yuzu", "Sushi", "Miso", "Udon",
        "Nori", "Hana", "Kiko", "Pocky", "Taiyaki", "Onigiri", "Matcha", "Azuki", "Kinako", "Ume",
        "Panko", "Ramen", "Sesame", "Lychee", "Bamboo", "Pudding", "Biscuit", "Dumpling", "Noodle", "Peanut",
        "Waffle", "Muffin", "Button", "Pebble", "Mallow", "Snowball", "Cocoa", "Oreo", "Domino", "Patches",
        "Bun", "Tamago", "Ponzu", "Wasabi", "Shiro", "Kuro", "Hoshi", "Sora", "Tora", "Bonbon",
    ];

    public int Count => names.Length;

    /// <summary>
    /// Throws outside 0 to Count - 1, which is 0 to 49 with the default list.
    /// </summary>
    public string GetName(int index) => names[index];
}

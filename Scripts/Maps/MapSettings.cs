using Lusoveld.Core.GameState;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Ostrum.Extensions;

namespace Lusoveld.Maps;

/// <summary>The maps: how the menus show them, where their scenes are, and when they unlock.</summary>
public sealed class MapSettings : Asset
{
    /// <summary>The scene of a map that names none.</summary>
    public const string DefaultSceneAddress = "Gameplay";

    internal List<Entry> entries = [];
    internal LocalText comingSoonText;

    /// <summary>In menu order; the first is the default choice.</summary>
    public IReadOnlyList<Entry> Entries => entries;

    public LocalText ComingSoonText => comingSoonText;

    /// <summary>No name at all means the first map, so that saves from before there were maps stay valid.</summary>
    public static bool TryParse(string? mapName, out EMap map) =>
        SavedNames.TryParseNameOrValue(mapName, out map) || string.IsNullOrEmpty(mapName);

    /// <summary>The address is <see cref="DefaultSceneAddress"/> when this fails.</summary>
    public static bool TryGetSceneAddress(MapSettings? settings, string? mapName, out string address)
    {
        address = DefaultSceneAddress;
        if (!TryParse(mapName, out var map)) return false;
        if (settings == null) return map == default;
        if (!settings.TryGetEntry(map, out var entry) || string.IsNullOrEmpty(entry.sceneAddress) || entry.isComingSoon) return false;

        address = entry.sceneAddress;
        return true;
    }

    public bool TryGetEntry(EMap map, out Entry entry) => entries.TryFind(map, row => row.map, out entry);

    public bool IsUnlocked(ProfileDataModel profile, EMap map) =>
        TryGetEntry(map, out var entry) && !entry.isComingSoon && profile.RunsFinished >= entry.runsToUnlock;

    public bool IsComingSoon(EMap map) => TryGetEntry(map, out var entry) && entry.isComingSoon;

    public int GetRunsUntilUnlocked(ProfileDataModel profile, EMap map) =>
        TryGetEntry(map, out var entry) ? Math.Max(0, entry.runsToUnlock - profile.RunsFinished) : 0;

    /// <summary>The named map if it may be played, else the default choice.</summary>
    public EMap ResolveChoice(ProfileDataModel profile, string? mapName) =>
        TryParse(mapName, out var map) && IsUnlocked(profile, map) ? map : entries.FirstOrDefault().map;

    /// <summary>Appends the maps that were unlocked by going from one count of finished runs to another.</summary>
    public void GetUnlockedBetween(int runsBefore, int runsNow, List<EMap> results) => results.AddRange(entries
        .Where(entry => !entry.isComingSoon && entry.runsToUnlock > runsBefore && entry.runsToUnlock <= runsNow)
        .Select(entry => entry.map));

    /// <summary>One map.</summary>
    public struct Entry
    {
        internal EMap map;
        internal LocalText displayName;
        internal Sprite? preview;
        internal Color swatch;
        internal string? sceneAddress;
        internal int runsToUnlock;
        internal string? wordingSuffix;
        internal bool isComingSoon;

        public readonly EMap Map => map;
        public readonly LocalText DisplayName => displayName;
        public readonly Sprite? Preview => preview;
        public readonly Color Swatch => swatch;
        public readonly string? SceneAddress => sceneAddress;
        public readonly int RunsToUnlock => runsToUnlock;

        /// <summary>Appended to a text's key to find this map's own wording of it.</summary>
        public readonly string? WordingSuffix => wordingSuffix;

        /// <summary>Shown in the menus, but never playable.</summary>
        public readonly bool IsComingSoon => isComingSoon;
    }
}

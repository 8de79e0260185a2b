using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Maps;

namespace Lusoveld.Katana;

/// <summary>The katana's skins and how they are earned: some come with a map, the others one for each finished run, in order.</summary>
public sealed partial class KatanaSkinSettings : Asset
{
    internal MapSettings? mapSettings;

    /// <summary>The first is the default skin, which is never locked.</summary>
    internal Entry[] entries = [];

    public static bool IsEverySkinAvailable => App.IsDevelopmentBuild;

    public MapSettings? MapSettings => mapSettings;
    public IReadOnlyList<Entry> Entries => entries;
    public EKatanaSkin DefaultSkin => entries.Length > 0 ? entries[0].skin : EKatanaSkin.Classic;

    public bool TryGetEntry(EKatanaSkin skin, out Entry entry)
    {
        int index = IndexOf(skin);
        entry = index >= 0 ? entries[index] : new Entry();
        return index >= 0;
    }

    public bool TryGetSkinOfMap(EMap map, out EKatanaSkin skin)
    {
        int index = Array.FindIndex(entries, entry => entry.unlocksWithMap && entry.map == map);
        skin = index >= 0 ? entries[index].skin : default;
        return index >= 0;
    }

    public int IndexOf(EKatanaSkin skin)
    {
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].skin == skin)
                return i;
        }

        return -1;
    }

    public bool IsUnlocked(ProfileDataModel? profile, EKatanaSkin skin) =>
        skin == DefaultSkin || (profile is not null && profile.KatanaSkins.Contains(skin.ToString()));

    public bool IsAvailable(ProfileDataModel? profile, EKatanaSkin skin) =>
        IndexOf(skin) >= 0 && (IsEverySkinAvailable || IsUnlocked(profile, skin));

    public int GetRunsUntilUnlocked(ProfileDataModel? profile, EKatanaSkin skin)
    {
        if (IsUnlocked(profile, skin) || !TryGetEntry(skin, out Entry wanted))
            return 0;
        if (wanted.unlocksWithMap)
            return mapSettings?.GetRunsUntilUnlocked(profile ?? new ProfileDataModel(), wanted.map) ?? 0;

        return entries.Take(IndexOf(skin) + 1).Count(entry => !entry.unlocksWithMap && !IsUnlocked(profile, entry.skin));
    }

    /// <summary>Unlocks every skin the profile has earned and tells how many were new.</summary>
    public int UnlockEarned(ProfileDataModel profile, List<EKatanaSkin>? newlyUnlocked = null)
    {
        int count = 0;
        foreach (Entry entry in entries)
        {
            if (entry.unlocksWithMap && mapSettings is not null && mapSettings.IsUnlocked(profile, entry.map))
                TryUnlock(entry.skin);
        }

        EKatanaSkin[] runSkins = [.. entries.Skip(1).Where(entry => !entry.unlocksWithMap).Select(entry => entry.skin)];
        int owned = runSkins.Count(skin => IsUnlocked(profile, skin));
        foreach (EKatanaSkin skin in runSkins)
        {
            if (owned < profile.RunsFinished && TryUnlock(skin))
                owned++;
        }

        return count;

        bool TryUnlock(EKatanaSkin skin)
        {
            if (IsUnlocked(profile, skin))
                return false;

            profile.KatanaSkins.Add(skin.ToString());
            newlyUnlocked?.Add(skin);
            count++;
            return true;
        }
    }

    /// <summary>The skin of a stored name, or the default skin when there is none such.</summary>
    public EKatanaSkin Parse(string? name) => SavedNames.TryParse(name, out EKatanaSkin skin) && IndexOf(skin) >= 0 ? skin : DefaultSkin;

    /// <summary>The skin of a stored name if the profile may wear it, else the default skin.</summary>
    public EKatanaSkin ResolveChoice(ProfileDataModel? profile, string? name)
    {
        EKatanaSkin skin = Parse(name);
        return IsAvailable(profile, skin) ? skin : DefaultSkin;
    }
}
